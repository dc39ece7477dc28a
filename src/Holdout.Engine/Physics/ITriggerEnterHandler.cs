namespace Holdout.Engine.Physics;

/// <summary>
/// An enabled component on a collider's object, or on its body's object, that wants to hear when something starts
/// to overlap a trigger. Called once per begin for both sides (each told the other collider). One side
/// must be a trigger and one side must have a body, kinematic or not.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
