namespace PopVoyage.Game.Bubbles;

/// <summary>The winged buddy: of FlyBuddy bubbles, of the caged IronBuddy and inside the big buddies.</summary>
public sealed class FlyBuddy : BuddyCompanion
{
    // the wings start from their rest pose on every loop
    protected override void OnIdleLoopStarted() => skeletonAnimation.Skeleton.SetToSetupPose();
}
