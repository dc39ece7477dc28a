using System.Numerics;
using Holdout.Engine.Scenes;
using Holdout.Engine.Tweening;

namespace Holdout.Core;

/// <summary>
/// An attention animation in up to three channels (move, scale, rotate). Hidden elements rest at their start
/// values; showing one plays it again from the start unless a controller starts it itself.
/// For a looping channel the ease-type field holds the loop mode (clamp or ping-pong) instead of a curve.
/// UI attention runs on real time, so slow motion in play does not slow the screens.
/// </summary>
public sealed class Tween_Effect_Script : Component
{
    public Tween_Control Control_Kind = Tween_Control.COMPONENT;

    public bool Move_On;
    public Vector2 Move_Start_Pos;
    public Vector2 Move_End_Pos;
    public float Move_Time = 1f;
    public Tween_PlayType Move_Play_Type = Tween_PlayType.ONCE;
    public TweenType Move_EaseType = TweenType.Linear;

    public bool Scale_On;
    public Vector2 Scale_Start_Size = Vector2.One;
    public Vector2 Scale_End_Size = Vector2.One;
    public float Scale_Time = 1f;
    public Tween_PlayType Scale_Play_Type = Tween_PlayType.ONCE;
    public TweenType Scale_EaseType = TweenType.Linear;

    public bool Rotate_On;
    public Vector3 Rotate_Start_Angle;
    public Vector3 Rotate_End_Angle;
    public float Rotate_Time = 1f;
    public Tween_PlayType Rotate_Play_Type = Tween_PlayType.ONCE;
    public TweenType Rotate_EaseType = TweenType.Linear;

    protected override void Awake() => Start_Init();

    protected override void OnEnable()
    {
        if (Control_Kind != Tween_Control.CODE) Tween_Play();
    }

    protected override void OnDisable() => Start_Init();

    public void Tween_Start()
    {
        Start_Init();
        Tween_Play();
    }

    public void Start_Init()
    {
        Tween.Cancel(GameObject);
        if (Move_On) Transform.LocalPosition = new Vector3(Move_Start_Pos, 0f);
        if (Scale_On) Transform.LocalScale = new Vector3(Scale_Start_Size, 0f);
        if (Rotate_On) Transform.LocalEulerAngles = Rotate_Start_Angle;
    }

    public void Tween_Play()
    {
        if (Move_On)
            Configure(Tween.MoveLocal(GameObject, new Vector3(Move_End_Pos, 0f), Move_Time), Move_Play_Type, Move_EaseType);
        if (Scale_On)
            Configure(Tween.ScaleLocal(GameObject, new Vector3(Scale_End_Size, 0f), Scale_Time), Scale_Play_Type, Scale_EaseType);
        if (Rotate_On)
            Configure(Tween.RotateLocal(GameObject, Rotate_End_Angle, Rotate_Time).SetFrom(Rotate_Start_Angle), Rotate_Play_Type, Rotate_EaseType);
    }

    private static void Configure(TweenHandle h, Tween_PlayType play, TweenType ease)
    {
        h.SetUnscaledTime();
        if (play == Tween_PlayType.LOOP) h.SetLoop(ease == TweenType.PingPong ? TweenType.PingPong : TweenType.Clamp);
        else h.SetEase(ease);
    }
}
