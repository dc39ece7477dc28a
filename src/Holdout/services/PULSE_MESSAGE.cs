#nullable enable

namespace Holdout.Services;

/// <summary>A push message as a push service delivers it: an optional notification, a sender, a link and data.</summary>
public sealed class PULSE_MESSAGE
{
    public PULSE_NOTIFICATION? Notification;
    public string From = "";
    public string? Link;
    public IReadOnlyDictionary<string, string> Data = new Dictionary<string, string>();
}
