/*
 * Decides which of an animator's two value arrays holds a parameter.
 */
namespace Holdout.Engine.Animation;

public enum AnimatorParameterType
{
    IntValue,
    FloatValue,
}
