namespace Holdout.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearMode
{
    /// <summary>Colour and depth, the colour being the scene's sky (a gradient from the sky colour down to the fog colour).</summary>
    Skybox,
    /// <summary>Colour and depth, the colour being the camera's background colour.</summary>
    SolidColor,
    /// <summary>Depth only: what earlier cameras drew stays, and this camera's objects draw over it.</summary>
    Depth,
    /// <summary>Nothing at all.</summary>
    Nothing,
}
