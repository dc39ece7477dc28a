using Holdout.Content.Sound;

namespace Holdout.Tests.Sound;

/// <summary>The bank is built once for all the sound tests; building it is the slow part.</summary>
public sealed class SoundBankFixture
{
    public SoundData[] Clips { get; } = SoundBank.Build();
}
