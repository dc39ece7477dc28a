#nullable enable

namespace Holdout.Data;

/// <summary>The number formats of the game's texts.</summary>
public enum STRING_FORMAT
{
    INTEGER_COMMA = 0,
    INTEGER_ZERO_1 = 1,
    INTEGER_ZERO_2 = 2,
    FLOAT_1 = 3,
    FLOAT_2 = 4,
}
