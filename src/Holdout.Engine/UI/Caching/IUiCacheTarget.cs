namespace Holdout.Engine.UI.Caching;

/// <summary>
/// A drawing backend that can keep finished pictures of interface elements on cache pages and lay them over
/// the screen. Everything drawn between <see cref="BeginCachedDrawing"/> and <see cref="EndCachedDrawing"/>
/// lands on the page (coordinates are page pixels) with its colour premultiplied by its coverage, so that
/// laying the picture down later gives the same pixels as drawing the element directly.
/// </summary>
public interface IUiCacheTarget : IUiPainter
{
    /// <summary>The side of a square cache page in pixels; 0 when the backend cannot cache.</summary>
    int CachePageSize { get; }
    int CachePagesMax { get; }

    /// <summary>Changes whenever pictures drawn before may no longer match (fonts rebuilt, pages lost).</summary>
    int CacheVersion { get; }

    /// <summary>Draws from now on into this place of a page, cleared to transparent and clipped to it.</summary>
    void BeginCachedDrawing(int page, int x, int y, int width, int height);

    /// <summary>Draws on the screen again, unclipped.</summary>
    void EndCachedDrawing();

    /// <summary>Lays the picture at this place of a page on the screen, its top-left corner at a whole pixel.</summary>
    void DrawCached(int page, int x, int y, int width, int height, int screenX, int screenY);

    /// <summary>The size of what is drawn on; pictures never reach past it.</summary>
    int TargetWidth { get; }
    int TargetHeight { get; }
}
