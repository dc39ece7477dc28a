#nullable enable

namespace Holdout.Services;

/// <summary>The caller of a break, told each of its results once.</summary>
public delegate void AD_ReceiveDelegate(AD_RECEIVE_RESULT result);
