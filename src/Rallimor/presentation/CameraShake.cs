using System.Collections;
using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Presentation;

/// <summary>
/// A short shake of the camera in real time, unaffected by the time scale, its swing scaled by the SCREEN SHAKE
/// setting (none at all when off; the random draws stay the same, so the setting changes nothing else of a match).
/// The behaviour created last is the engine's <see cref="instance"/>; <see cref="Shake(Engine, float, float)"/>
/// acts on it.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private Vector3 _originalPos;
    private float _timeAtCurrentFrame;
    private float _timeAtLastFrame;
    private float _fakeDelta;

    private Sequence? _shaking;
    private float _left;
    private float _scale = 1f;

    /// <summary>The engine's current shake, or null when the scene has none.</summary>
    public static CameraShake? instance(Engine engine) => engine.GetShared<CameraShake>();

    /// <summary>Shakes the engine's current camera for <paramref name="duration"/> real seconds.</summary>
    public static void Shake(Engine engine, float duration, float amount) => instance(engine)?.Shake(duration, amount);

    public override void Awake()
    {
        Engine.SetShared(this);
        _scale = ViewSettings.Of(Engine).ShakeScale;
        _timeAtLastFrame = RealNow;
        _timeAtCurrentFrame = RealNow;
    }

    public override void OnDestroy()
    {
        if (instance(Engine) == this) Engine.SetShared<CameraShake>(null);
    }

    public override void Update()
    {
        _timeAtCurrentFrame = RealNow;
        _fakeDelta = _timeAtCurrentFrame - _timeAtLastFrame;
        _timeAtLastFrame = _timeAtCurrentFrame;
    }

    /// <summary>Restarts the shake from the current position, which becomes its rest position.</summary>
    public void Shake(float duration, float amount)
    {
        _originalPos = Owner.LocalPosition;
        if (_shaking is not null) StopSequence(_shaking);
        _left = duration;
        _shaking = StartSequence(Shaking(amount));
    }

    // A new shake stops the one under way. Only one runs at a time, so the time left is the shake's.
    private IEnumerator Shaking(float amount)
    {
        while (_left > 0f)
        {
            Owner.LocalPosition = _originalPos + Random.InsideUnitSphere() * (amount * _scale);
            _left -= _fakeDelta;
            yield return Wait.NextFrame;
        }
        Owner.LocalPosition = _originalPos;
        _shaking = null;
    }

    private float RealNow => (float)Time.RealTime;
}
