#nullable enable

using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Holdout.Core;
using Holdout.Data;
using Holdout.Engine.Runtime;
using Holdout.Engine.Scenes;

namespace Holdout.Services;

/// <summary>
/// The one door to analytics and push messages. On the desktop nothing leaves the machine: each event becomes a
/// line of events.log in the save folder, tab-separated as UTC time, event name, game version and a session id
/// drawn afresh for each run. Nothing that identifies the player or the machine is written. A development build
/// only writes the debug line. A write that fails is reported once and the log stays off for the run.
/// </summary>
public sealed class PULSE_SDK_Script : Component
{
    public const string Log_Prefix = "[엔진] ";

    /// <summary>Counted events carry three digits; larger numbers are not logged.</summary>
    public const int Numbered_Event_Max = 99;

    public bool Debug_Check = true;
    public string Game_Initial = "KVT_";

    // Written by the service's start-up answer, which a real service may give on another thread.
    private volatile bool _available;
    private EventLogFile? _file;
    private bool _write_Failed;

    /// <summary>The current world's adapter, made on first use.</summary>
    public static PULSE_SDK_Script i => Singleton.Get<PULSE_SDK_Script>();

    /// <summary>The current world's adapter, or null before anything has made it.</summary>
    public static PULSE_SDK_Script s_Instance => Singleton.Existing<PULSE_SDK_Script>();

    public bool Pulse_Available_Check
    {
        get => _available;
        set => _available = value;
    }

    /// <summary>A random identifier of this run, tying its events together and to nothing else.</summary>
    public string Session_Id { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();

    /// <summary>The events file, or null while the log is unavailable.</summary>
    public string? Event_Log_Path => _file?.Path_Of_Log;

    protected override void Awake() => Singleton.Register(this);

    protected override void OnDestroy() => Singleton.Unregister(this);

    /// <summary>
    /// Starts the log; the hub calls it on its first frame. A local file needs no network, so unlike a phone
    /// service the log starts whether or not the machine is online.
    /// </summary>
    public void Pulse_Init(bool _Debug_Check)
    {
        Debug_Check = _Debug_Check;
        Pulse_Available_Check = false;
        var folder = SAVE_Script.i.Store.Folder;
        if (string.IsNullOrEmpty(folder))
        {
            Log.Error(Log_Prefix + "Pulse 초기화 실패!! : NoSaveFolder");
            return;
        }
        _file = new EventLogFile(folder);
        Pulse_Available_Check = true;
        Debug_Log("Pulse 초기화 성공");
    }

    /// <summary>Events are written once the log is up, in a player's build.</summary>
    public bool Event_Available_Check() =>
        Pulse_Available_Check && !_write_Failed && DEFINE_Script.Define_DEVICE == DEFINE_DEVICE.DEVICE;

    /// <summary>Logs one event named <see cref="Game_Initial"/> + <paramref name="Event_Name"/>.</summary>
    public void Pulse_LogEvent(string Event_Name)
    {
        var full = Game_Initial + Event_Name;
        Debug_Log("로그 보내기 : 로그이름 = " + full);
        if (!Event_Available_Check() || _file == null) return;
        try { _file.Append(Line(full)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _write_Failed = true;
            Log.Error(Log_Prefix + "Pulse_LogEvent Fail = " + e.Message + " (the event log is off until the game restarts)");
        }
    }

    /// <summary>A counted event such as "Stage_Clear_" + 007; numbers past 99 (or below 0) are not logged.</summary>
    public void Pulse_LogEvent(string Event_Name, int number)
    {
        if (number < 0 || number > Numbered_Event_Max) return;
        Pulse_LogEvent(Event_Name + number.ToString("D3", CultureInfo.InvariantCulture));
    }

    // One line per event; a name can never break a line or a column.
    private string Line(string name)
    {
        var sb = new StringBuilder(96);
        sb.Append(GameObject.World.Platform.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)).Append('\t');
        foreach (var c in name) sb.Append(char.IsControl(c) ? '_' : c);
        sb.Append('\t').Append(Link_Script.i.Application_Version()).Append('\t').Append(Session_Id);
        return sb.ToString();
    }

    /// <summary>A push registration token arrived. It is neither kept nor written anywhere.</summary>
    public void OnTokenReceived(string token) => Debug_Log("등록 토큰을 받았습니다");

    /// <summary>A push message arrived: it is only described in the debug log.</summary>
    public void OnMessageReceived(PULSE_MESSAGE message)
    {
        if (!Debug_Check || message == null) return;
        Debug_Log("OnMessageReceived");
        var n = message.Notification;
        if (n != null)
        {
            Debug_Log("title: " + n.Title);
            Debug_Log("body: " + n.Body);
            if (n.Android_Channel_Id != null) Debug_Log("android channel_id: " + n.Android_Channel_Id);
        }
        if (!string.IsNullOrEmpty(message.From)) Debug_Log("from: " + message.From);
        if (message.Link != null) Debug_Log("link: " + message.Link);
        if (message.Data != null && message.Data.Count > 0)
        {
            Debug_Log("data:");
            foreach (var kv in message.Data) Debug_Log(kv.Key + ": " + kv.Value);
        }
    }

    private void Debug_Log(string line)
    {
        if (Debug_Check) Log.Info(Log_Prefix + line);
    }
}
