#nullable enable

namespace Holdout.Services;

/// <summary>The visible part of a push message; the channel id is set only when it came with phone parameters.</summary>
public sealed class PULSE_NOTIFICATION
{
    public string Title = "";
    public string Body = "";
    public string? Android_Channel_Id;
}
