namespace Holdout.Content.Sound;

/// <summary>
/// One row of the sound catalogue: where the clip goes, its name, how to make it, how loud its peak
/// sits (a fraction of full scale, so the mix between sounds is set here) and whether it loops.
/// </summary>
public sealed record SoundEntry(int Index, string Name, Func<int, float[]> Build, float Peak, bool Loop = false);
