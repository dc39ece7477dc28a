using Holdout.Engine.Runtime;

namespace Holdout.Engine.RaylibBackend;

/// <summary>A drawing step of the frame before the UI (the 3D views, effects).</summary>
public interface IRenderPass
{
    void Render(World world, int screenWidth, int screenHeight);
}
