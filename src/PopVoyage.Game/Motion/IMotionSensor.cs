using System.Numerics;

namespace PopVoyage.Game.Motion;

/// <summary>The device's tilt, for parallax layers. Readings in units of g, device axes (x right, y up, z out of the screen).</summary>
public interface IMotionSensor
{
    bool HasGyroscope { get; }

    /// <summary>Turns the gyroscope on; only meaningful when <see cref="HasGyroscope"/>.</summary>
    void EnableGyroscope();

    /// <summary>Gravity as the gyroscope's attitude sees it.</summary>
    Vector3 Gravity { get; }

    Vector3 Acceleration { get; }
}

/// <summary>A device lying still with no gyroscope: a desktop. Layers over it stay where they are.</summary>
public sealed class StillMotionSensor : IMotionSensor
{
    public static readonly StillMotionSensor Instance = new();

    public bool HasGyroscope => false;

    public void EnableGyroscope() { }

    public Vector3 Gravity => new(0f, 0f, -1f);

    public Vector3 Acceleration => new(0f, 0f, -1f);
}
