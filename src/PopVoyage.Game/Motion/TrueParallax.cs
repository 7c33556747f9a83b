using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Motion;

/// <summary>
/// A scenery layer that drifts against the device's tilt: each frame it eases 40% of the way
/// towards its start position moved by <see cref="Speed"/> times the change in tilt since it
/// started, never further than <see cref="MaxOffset"/> from the start.
/// </summary>
public sealed class TrueParallax : Component
{
    /// <summary>Whether layers use the gyroscope when the device has one.</summary>
    public bool UseGyroscope = true;

    public float Speed;
    public Vector2 MaxOffset = new(0.5f, 0.5f);
    public bool IsGyroEnabled;

    private const float _lerpFactor = 0.4f;
    private readonly IMotionSensor sensor;
    private Vector3 _defaultAcceleration;
    private Vector2 _maxPosition, _minPosition, _defaultPostion;

    public TrueParallax(IMotionSensor sensor) => this.sensor = sensor;

    protected override void Start()
    {
        if (UseGyroscope && sensor.HasGyroscope)
        {
            sensor.EnableGyroscope();
            IsGyroEnabled = true;
        }
        _defaultAcceleration = Reading();
        _defaultPostion = Node.Position;
        _maxPosition = _defaultPostion + MaxOffset;
        _minPosition = _defaultPostion - MaxOffset;
    }

    protected override void Update()
    {
        var a = Reading();
        var target = _defaultPostion - new Vector2(Speed * (_defaultAcceleration.X - a.X), Speed * (_defaultAcceleration.Y - a.Y));
        var p = Vector2.Lerp(Node.Position, target, _lerpFactor);
        Node.Position = Vector2.Clamp(p, _minPosition, _maxPosition);
    }

    private Vector3 Reading() => IsGyroEnabled ? sensor.Gravity : sensor.Acceleration;
}
