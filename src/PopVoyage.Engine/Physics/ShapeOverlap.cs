/*
 * Picks the Aether manifold routine matching the two shape types and treats any contact point as
 * overlap; TriggerTracker calls it for candidates that passed its cheaper checks.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Exact overlap of two fixtures where their bodies are now. Built on Aether's manifold
/// functions because its own TestOverlap allocates on every call.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xfA);
        b.Body.GetTransform(out var xfB);
        var manifold = new Manifold();
        switch (a.Shape, b.Shape)
        {
            case (CircleShape circleA, CircleShape circleB):
                Collision.CollideCircles(ref manifold, circleA, ref xfA, circleB, ref xfB);
                break;
            case (PolygonShape polygon, CircleShape circle):
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref xfA, circle, ref xfB);
                break;
            // The routine takes the polygon first, so shapes and transforms swap together; the
            // manifold's orientation is irrelevant because only its point count is read.
            case (CircleShape circle, PolygonShape polygon):
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref xfB, circle, ref xfA);
                break;
            case (PolygonShape polygonA, PolygonShape polygonB):
                Collision.CollidePolygons(ref manifold, polygonA, ref xfA, polygonB, ref xfB);
                break;
            // Any other shape pairing counts as apart, so TriggerTracker never queues an enter for
            // it.
            default:
                return false;
        }
        // Circles of radius 0.5 with centres 0.9 apart give one point, hence true; 1.2 apart gives
        // none.
        return manifold.PointCount > 0;
    }
}
