using System.Numerics;
using Chromabrawl.Engine;

namespace Chromabrawl.Game.Core;

/// <summary>
/// Plays one tween when enabled, with settings taken from its fields: templates put it on screen elements and
/// props so they move, turn or scale into place as they appear. Nothing configures it in code; the fields are
/// authored. Disabling the object switches the component off too, so an object that is hidden and shown again
/// does not replay its tween until the component is enabled again.
/// </summary>
public sealed class ZelkTween : Component
{
    public enum TweenType { tweenPosition = 0, tweenRotation = 1, tweenScale = 2 }

    public enum TweenMethod { To = 0, By = 1, From = 2 }

    /// <summary>The object to animate; left empty, the component's own object.</summary>
    public GameObject? _object;
    public TweenType _tweentype = TweenType.tweenPosition;
    public TweenMethod _tweenMethod = TweenMethod.To;

    /// <summary>A recorded start value, kept only as an editing aid (see <see cref="Objectfrom"/>).</summary>
    public Vector3 from;
    public Vector3 _destination;
    public float _delay;
    public float _time = 1f;
    public EaseType _easeType = EaseType.EaseInQuad;
    public LoopType _loopType = LoopType.None;
    public bool _isLocal = true;
    public bool _ignoreTimeScale = true;

    protected override void Awake()
    {
        if (!_object.IsAlive()) _object = GameObject;
    }

    protected override void OnEnable()
    {
        // Always the object's first tween component, which is this one unless the object carries several.
        if (GetComponent<ZelkTween>() is { } first) first.Enabled = true;
        Play();
    }

    protected override void OnDisable()
    {
        if (GetComponent<ZelkTween>() is { } first) first.Enabled = false;
    }

    /// <summary>The key / value table handed to the tweening component, in the order it is built.</summary>
    public Dictionary<string, object?> TweenArguments() => Tween.Args(
        "x", _destination.X,
        "y", _destination.Y,
        "z", _destination.Z,
        "easeType", MemberName(_easeType),
        "loopType", MemberName(_loopType),
        "delay", _delay,
        "time", _time,
        "islocal", _isLocal,
        "ignoreTimeScale", _ignoreTimeScale);

    /// <summary>Records the animated property of this object in <see cref="from"/>.</summary>
    public void Objectfrom()
    {
        var t = Transform;
        switch (_tweentype)
        {
            case TweenType.tweenPosition:
                from = GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, t.LocalPosition.Z) : t.LocalPosition;
                break;
            case TweenType.tweenRotation:
                from = t.EulerAngles;
                break;
            case TweenType.tweenScale:
                from = t.LocalScale;
                break;
        }
    }

    /// <summary>Writes <see cref="from"/> back into the animated property of this object.</summary>
    public void ObjectTransformAssignement()
    {
        var t = Transform;
        switch (_tweentype)
        {
            case TweenType.tweenPosition:
                if (GetComponent<RectTransform>() is { } rect)
                {
                    rect.AnchoredPosition = new Vector2(from.X, from.Y);
                    t.LocalPosition = t.LocalPosition with { Z = from.Z };
                }
                else t.LocalPosition = from;
                break;
            case TweenType.tweenRotation:
                t.EulerAngles = from;
                break;
            case TweenType.tweenScale:
                t.LocalScale = from;
                break;
        }
    }

    void Play()
    {
        var target = _object;
        if (!target.IsAlive()) return;
        switch (_tweentype, _tweenMethod)
        {
            case (TweenType.tweenPosition, TweenMethod.To): Tween.MoveTo(target, TweenArguments()); break;
            case (TweenType.tweenPosition, TweenMethod.By): Tween.MoveBy(target, TweenArguments()); break;
            case (TweenType.tweenPosition, TweenMethod.From): Tween.MoveFrom(target, TweenArguments()); break;
            case (TweenType.tweenRotation, TweenMethod.To): Tween.RotateTo(target, TweenArguments()); break;
            case (TweenType.tweenRotation, TweenMethod.By): Tween.RotateBy(target, TweenArguments()); break;
            case (TweenType.tweenRotation, TweenMethod.From): Tween.RotateFrom(target, TweenArguments()); break;
            case (TweenType.tweenScale, TweenMethod.To): Tween.ScaleTo(target, TweenArguments()); break;
            case (TweenType.tweenScale, TweenMethod.By): Tween.ScaleBy(target, TweenArguments()); break;
            case (TweenType.tweenScale, TweenMethod.From): Tween.ScaleFrom(target, TweenArguments()); break;
        }
    }

    /// <summary>Ease and loop kinds travel by name, spelled as authored data names them ("easeInQuad", "pingPong").</summary>
    static string MemberName<T>(T kind) where T : struct, Enum
    {
        string name = kind.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }
}
