/*
 * Each query gathers the colliders that match a layer mask, tests each one's newly computed shape
 * against the ray, circle or point, and reduces the matches to one winner or a sorted array. The
 * candidate, hit and found lists are scratch space shared by the queries and emptied before a
 * query returns. Two queries on the same instance therefore must not overlap in time. Callers
 * receive array copies, so a later query cannot change an earlier result.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests over the colliders taking part in physics, with their shapes read from the
/// current transforms. Results are ordered by distance and then id, or by id.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly Physics2D _physics;
    private readonly List<Collider2D> _candidates = [];
    private readonly List<RaycastHit2D> _hits = [];
    private readonly List<Collider2D> _found = [];

    public PhysicsQueries(Physics2D physics) => _physics = physics;

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Collect(layerMask);
        RaycastHit2D best = default;
        foreach (var c in _candidates)
        {
            // best converts to false until a first hit is stored, so the distance comparisons only
            // run against a real hit. Equal distances go to the lower id: hits at 2.0 from ids 7
            // and 3 give id 3 whichever is tested first.
            if (Cast(c, origin, direction, distance, out var hit) && (!best || hit.Distance < best.Distance
                    || (hit.Distance == best.Distance && c._id < best.Collider!._id)))
            {
                best = hit;
            }
        }
        _candidates.Clear();
        return best;
    }

    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        Collect(layerMask);
        _hits.Clear();
        foreach (var c in _candidates)
        {
            if (Cast(c, origin, direction, distance, out var hit))
            {
                _hits.Add(hit);
            }
        }
        _candidates.Clear();
        // List.Sort is not stable, so comparing ids on equal distances is what keeps the order
        // repeatable.
        _hits.Sort(static (a, b) =>
        {
            int d = a.Distance.CompareTo(b.Distance);
            return d != 0 ? d : a.Collider!._id.CompareTo(b.Collider!._id);
        });
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask)
    {
        Collect(layerMask);
        Collider2D? lowest = null;
        var probe = ShapeProxy.Circle(point, radius);
        foreach (var c in _candidates)
        {
            // The id check comes first so that a shape is computed only for a collider that could
            // still win.
            if ((lowest is null || c._id < lowest._id) && ShapeOverlap.Test(probe, c.ComputeShape()))
            {
                lowest = c;
            }
        }
        _candidates.Clear();
        return lowest;
    }

    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask)
    {
        Collect(layerMask);
        _found.Clear();
        var probe = ShapeProxy.Circle(point, radius);
        foreach (var c in _candidates)
        {
            if (ShapeOverlap.Test(probe, c.ComputeShape()))
            {
                _found.Add(c);
            }
        }
        return SortedById();
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collect(layerMask);
        Collider2D? lowest = null;
        foreach (var c in _candidates)
        {
            if ((lowest is null || c._id < lowest._id) && ShapeOverlap.ContainsPoint(c.ComputeShape(), point))
            {
                lowest = c;
            }
        }
        _candidates.Clear();
        return lowest;
    }

    /// <summary>
    /// Last step of an overlap query that returns many: the array is copied out before the scratch
    /// list is emptied for the next query.
    /// </summary>
    private Collider2D[] SortedById()
    {
        _candidates.Clear();
        _found.Sort(IdOrder<Collider2D>.Compare);
        var result = _found.ToArray();
        _found.Clear();
        return result;
    }

    private bool Cast(Collider2D collider, Vector2 origin, Vector2 direction, float distance, out RaycastHit2D hit)
    {
        hit = default;
        var shape = collider.ComputeShape();
        bool startInside = _physics.QueriesStartInColliders;
        Vector2 dir = direction.Normalized;
        // The negated comparison also catches NaN, which a plain "less than zero" would let
        // through. A ray of length 0 can still hit a shape at its origin.
        if (!(distance >= 0f))
        {
            distance = 0f;
        }

        if (dir.x == 0f && dir.y == 0f)
        {
            // A zero direction only asks what holds the origin.
            if (!startInside || !ShapeOverlap.ContainsPoint(shape, origin))
            {
                return false;
            }

            hit = new RaycastHit2D(collider, origin, Vector2.zero, 0f, 0f);
            return true;
        }
        if (!RayGeometry.Cast(shape, origin, dir, distance, startInside, out float t, out Vector2 normal))
        {
            return false;
        }

        Vector2 point = t == 0f ? origin : origin + dir * t;
        // A zero distance is handled apart because 0 / 0 would give NaN. A hit at 3 on a ray of
        // length 12 gives 0.25.
        float fraction = float.IsPositiveInfinity(distance) ? 0f : distance > 0f ? t / distance : 0f;
        hit = new RaycastHit2D(collider, point, normal, t, fraction);
        return true;
    }

    private void Collect(int layerMask) => _physics.CollectQueryable(_candidates, layerMask);
}
