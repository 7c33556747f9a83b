using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Queries against the colliders as they were placed at the last sync (see
/// <see cref="SyncTransforms"/>). They allocate nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Longest ray cast; a longer or infinite distance is cut to it.</summary>
    public const float MaxRayDistance = 10000f;

    private readonly RayCastReportFixtureDelegate rayHit;
    private readonly QueryReportFixtureDelegate pointCandidate;
    private int queryMask;
    private bool queryTriggers;
    private Collider2D? rayBest;
    private AetherVector2 rayPoint, rayNormal;
    private float rayFraction;
    private AetherVector2 queryPoint;
    private Collider2D? pointBest;

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> for
    /// <paramref name="distance"/> units and finds the closest collider on a layer of
    /// <paramref name="layerMask"/>; triggers only with <paramref name="hitTriggers"/>. A ray
    /// that starts inside a collider hits it at distance 0, and a ray with no direction or no
    /// length only tests its origin (a tap straight into the screen).
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask,
        out RaycastHit2D hit, bool hitTriggers = false)
    {
        float length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        var inside = FindAt(origin, layerMask, hitTriggers);
        if (inside != null)
        {
            hit = new RaycastHit2D(inside, origin, -unit, 0f, 0f);
            return true;
        }
        hit = default;
        if (length <= 1e-6f || !(distance > 0f)) return false;

        distance = MathF.Min(distance, MaxRayDistance);
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        world.RayCast(rayHit, origin.ToAether(), (origin + unit * distance).ToAether());
        var best = rayBest;
        rayBest = null;
        if (best == null) return false;
        hit = new RaycastHit2D(best, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * distance, rayFraction);
        return true;
    }

    /// <summary>
    /// The collider under <paramref name="point"/> on a layer of <paramref name="layerMask"/>,
    /// triggers included unless <paramref name="hitTriggers"/> is false (tap areas are
    /// usually triggers). Where several overlap, the one that joined the world last is on top.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask, bool hitTriggers = true) =>
        FindAt(point, layerMask, hitTriggers);

    private Collider2D? FindAt(Vector2 point, int layerMask, bool hitTriggers)
    {
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        queryPoint = point.ToAether();
        var margin = new AetherVector2(1e-4f, 1e-4f);
        var bounds = new AABB(queryPoint - margin, queryPoint + margin);
        world.QueryAABB(pointCandidate, ref bounds);
        var best = pointBest;
        pointBest = null;
        return best;
    }

    private bool Accepts(Collider2D collider) =>
        (queryTriggers || !collider.IsTrigger) && Layers.Contains(queryMask, collider.Node.Layer);

    private bool OnPointCandidate(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if (Accepts(collider) && fixture.TestPoint(ref queryPoint) && (pointBest == null || collider.Id > pointBest.Id))
            pointBest = collider;
        return true;
    }

    // Returning the fraction clips the ray there, so each later report is closer.
    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        var collider = (Collider2D)fixture.Tag;
        if (!Accepts(collider)) return -1f;
        rayBest = collider;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction;
    }
}
