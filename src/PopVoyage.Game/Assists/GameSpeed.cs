using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Assists;

/// <summary>
/// Runs a level's scaled time at the chosen game speed, so flights, pops, tweens and waits
/// all follow it; unscaled waits and the lives clock (which reads the wall clock) do not.
/// Normal speed returns when the level's scene goes.
/// </summary>
public sealed class GameSpeed : Component
{
    protected override void Update()
    {
        float speed = AssistSettings.Of(Host).GameSpeed;
        if (Host.Time.TimeScale != speed) Host.Time.TimeScale = speed;
    }

    protected override void OnDestroy() => Host.Time.TimeScale = 1f;
}
