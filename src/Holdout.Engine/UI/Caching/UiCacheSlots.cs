namespace Holdout.Engine.UI.Caching;

/// <summary>
/// Places pictures on square cache pages in shelves, left to right and then a new shelf below. Nothing is freed
/// one by one: when every page is full the whole packing starts again under a new generation, and every picture
/// of the old one is made again as it is next needed.
/// </summary>
internal sealed class UiCacheSlots
{
    private const int Gap = 1;

    private int[] _shelfY = Array.Empty<int>(), _shelfHeight = Array.Empty<int>(), _shelfX = Array.Empty<int>();
    private int[] _shelfPage = Array.Empty<int>();
    private int _shelves;
    private int[] _pageTop = Array.Empty<int>();
    private int _pageSize, _pagesMax;

    public int Generation { get; private set; }

    /// <summary>Pages in use by the current packing.</summary>
    public int PagesUsed { get; private set; }

    public void Configure(int pageSize, int pagesMax)
    {
        if (pageSize == _pageSize && pagesMax == _pagesMax) return;
        _pageSize = pageSize;
        _pagesMax = pagesMax;
        _pageTop = new int[Math.Max(0, pagesMax)];
        Reset();
    }

    public void Reset()
    {
        Generation++;
        _shelves = 0;
        PagesUsed = 0;
        Array.Clear(_pageTop);
    }

    /// <summary>Whether a picture of this size can ever be placed.</summary>
    public bool Fits(int width, int height) => _pagesMax > 0 && width + Gap <= _pageSize && height + Gap <= _pageSize;

    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        page = x = y = 0;
        if (!Fits(width, height)) return false;
        int w = width + Gap, h = height + Gap;
        // The lowest shelf that takes it without wasting more than half its height.
        int best = -1;
        for (int i = 0; i < _shelves; i++)
            if (_shelfHeight[i] >= h && _shelfHeight[i] <= 2 * h && _shelfX[i] + w <= _pageSize && (best < 0 || _shelfHeight[i] < _shelfHeight[best])) best = i;
        if (best < 0)
        {
            int p = 0;
            while (p < _pagesMax && _pageTop[p] + h > _pageSize) p++;
            if (p >= _pagesMax) return false;
            best = Add_Shelf(p, _pageTop[p], h);
            _pageTop[p] += h;
            PagesUsed = Math.Max(PagesUsed, p + 1);
        }
        page = _shelfPage[best];
        x = _shelfX[best];
        y = _shelfY[best];
        _shelfX[best] += w;
        return true;
    }

    private int Add_Shelf(int page, int y, int height)
    {
        if (_shelves == _shelfY.Length)
        {
            int n = Math.Max(16, _shelves * 2);
            Array.Resize(ref _shelfY, n);
            Array.Resize(ref _shelfHeight, n);
            Array.Resize(ref _shelfX, n);
            Array.Resize(ref _shelfPage, n);
        }
        _shelfY[_shelves] = y;
        _shelfHeight[_shelves] = height;
        _shelfX[_shelves] = 0;
        _shelfPage[_shelves] = page;
        return _shelves++;
    }
}
