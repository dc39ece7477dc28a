namespace Holdout.Engine.Animation;

public enum AnimatorParameterType
{
    Int,
    Float,
}
