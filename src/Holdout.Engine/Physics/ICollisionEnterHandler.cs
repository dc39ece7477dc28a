namespace Holdout.Engine.Physics;

/// <summary>
/// An enabled component on a collider's object, or on its body's object, that wants to hear when a solid contact
/// begins. Called once per begin, after the fixed step that found it, for both objects of the pair; a
/// contact that lasts is not repeated until the two have separated. At least one side must be a dynamic body.
/// </summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
