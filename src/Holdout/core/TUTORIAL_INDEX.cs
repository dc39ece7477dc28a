namespace Holdout.Core;

/// <summary>Which tutorial a panel is; the game shows 0 to 4, the rest are reserved flags.</summary>
public enum TUTORIAL_INDEX
{
    INDEX_0 = 0, INDEX_1, INDEX_2, INDEX_3, INDEX_4, INDEX_5, INDEX_6, INDEX_7, INDEX_8, INDEX_9, INDEX_10,
    INDEX_11, INDEX_12, INDEX_13, INDEX_14, INDEX_15, INDEX_16, INDEX_17, INDEX_18, INDEX_19, INDEX_20,
}
