#nullable enable

namespace Holdout.Data;

/// <summary>The text languages; the codes name the text folders.</summary>
public enum LANGUAGE_KIND
{
    en = 0,
    kr = 1,
    jp = 2,
    zhhans = 3,
    zhhant = 4,
    pt = 5,
    es = 6,
    id = 7,
    fr = 8,
    de = 9,
    it = 10,
    ru = 11,
    th = 12,
    tr = 13,
    vi = 14,
}
