#nullable enable

namespace Holdout.Services;

/// <summary>A gift a push message could carry. What a gift grants is not decided; nothing creates one yet.</summary>
public sealed record PULSE_GIFT_DATA(bool Gift_Check, int Gift_Index, int Gift_Value);
