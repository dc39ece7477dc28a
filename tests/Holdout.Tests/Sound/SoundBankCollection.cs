/*
 * Shares one built sound bank among the test classes that join.
 */
namespace Holdout.Tests.Sound;

[CollectionDefinition(Name)]
public sealed class SoundBankCollection : ICollectionFixture<SoundBankFixture>
{
    public const string Name = "Sound bank";
}
