/*
 * Moves one body at a time for a physics step and keeps dynamic bodies from ending up inside
 * static solids. Prepare must run first: it stores the step's participants and sorts the static
 * solids into grids and other shapes, which Move then reads. For a dynamic body with solid
 * circles, Move gathers the circles, Slide splits the path into sub-moves, and PushOut corrects
 * the position after each one. Grids are tested directly, while other shapes are looked up through
 * a spatial hash that is rebuilt only when marked dirty.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Applies a body's queued move or velocity. Dynamic bodies move in sub-moves no longer than their smallest
/// solid circle radius, and after each one their solid circles are pushed out of static solids (walls,
/// grids, door boxes): the deepest overlap first, along its minimum translation, at most four passes.
/// Kinematic and static bodies move straight to the target.
/// </summary>
internal sealed class BodyMover
{
    public const int MaxPasses = 4;

    // A long move cannot run forever: beyond this many sub-moves the steps get longer.
    private const int MaxSubMoves = 4096;

    private readonly SpatialHash _staticHash = new();
    private readonly List<int> _staticGrids = [];
    private readonly List<int> _staticShapes = [];
    /// <summary>
    /// Participant indices the hash refused to insert; they are tested against each circle
    /// directly, so they still block.
    /// </summary>
    private readonly List<int> _oversizedStatics = [];
    private int[] _circles = new int[8];
    /// <summary>
    /// Circle centres relative to the body and, at the same index, their radii; both are scratch
    /// buffers refilled for each dynamic body and grown on demand.
    /// </summary>
    private Vector2[] _offsets = new Vector2[8];
    private float[] _radii = new float[8];
    /// <summary>
    /// Defers the rebuild to the next PushOut, so several static bodies moving in a row cost one
    /// rebuild instead of one each.
    /// </summary>
    private bool _hashDirty;
    private StepParticipants _parts = null!;

    /// <summary>Collects the static solids of the step: non-trigger colliders without a body or on a static body.</summary>
    public void Prepare(StepParticipants parts)
    {
        _parts = parts;
        _staticGrids.Clear();
        _staticShapes.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts.Triggers[i])
            {
                continue;
            }

            var body = parts.Bodies[i];
            // Colliders on dynamic and kinematic bodies are left out, so nothing here pushes a
            // dynamic body away from them.
            if (body is not null && body.BodyType != RigidbodyType2D.Static)
            {
                continue;
            }

            // The shape must be current before its kind is read and before the hash is built from
            // its bounds.
            parts.RefreshShape(i);
            if (parts.Shapes[i].Kind == ShapeKind.Grid)
            {
                _staticGrids.Add(i);
            }
            else
            {
                _staticShapes.Add(i);
            }
        }
        _hashDirty = true;
    }

    public bool HasStaticSolids => _staticGrids.Count > 0 || _staticShapes.Count > 0;

    /// <summary>Moves one body for this step and returns where it stands afterwards.</summary>
    public Vector2 Move(Rigidbody2D body, float dt, int step)
    {
        bool queued = body._hasMove;
        // Cleared before any early return, so a move queued on an inactive or unsimulated body is
        // dropped rather than applied later.
        body._hasMove = false;
        var transform = body.Transform;
        Vector3 current = transform.Position;
        var start = new Vector2(current.x, current.y);
        if (!body.GameObject._activeInHierarchy || !body.Simulated)
        {
            return start;
        }

        Vector2 target;
        if (queued)
        {
            // A queued move wins over velocity, which then adds nothing in this step.
            target = body._moveTarget;
        }
        else if (body.Velocity.x != 0f || body.Velocity.y != 0f)
        {
            target = start + body.Velocity * dt;
        }
        else
        {
            return start;
        }

        // A NaN or infinite target leaves the body where it is, so the bad value never reaches the
        // transform or the hash.
        if (!float.IsFinite(target.x) || !float.IsFinite(target.y))
        {
            return start;
        }

        Vector2 end = target;
        if (body.BodyType == RigidbodyType2D.Dynamic && HasStaticSolids)
        {
            int count = CollectSolidCircles(body, start, step, out float smallest);
            if (count > 0)
            {
                end = Slide(start, target, count, smallest);
            }
        }

        // Only x and y are simulated; the z read at the start is written back unchanged.
        transform.Position = new Vector3(end.x, end.y, current.z);
        if (body.BodyType == RigidbodyType2D.Static)
        {
            // Must follow the transform write, because the shapes are to be refreshed at the new
            // place.
            RefreshStatics(body, step);
        }

        return end;
    }

    /// <summary>
    /// Walks the body's collider chain and records its non-trigger circles, returning how many
    /// there are. With none, the smallest radius stays infinite and Move goes straight to the
    /// target.
    /// </summary>
    private int CollectSolidCircles(Rigidbody2D body, Vector2 bodyPosition, int step, out float smallest)
    {
        smallest = float.PositiveInfinity;
        int count = 0;
        for (int i = StepParticipants.FirstOf(body, step); i >= 0; i = _parts.NextOfBody[i])
        {
            if (_parts.Triggers[i] || _parts.Colliders[i] is not CircleCollider2D)
            {
                continue;
            }

            _parts.RefreshShape(i);
            if (count == _circles.Length)
            {
                Array.Resize(ref _circles, count * 2);
                Array.Resize(ref _offsets, count * 2);
                Array.Resize(ref _radii, count * 2);
            }
            ref readonly var s = ref _parts.Shapes[i];
            _circles[count] = i;
            // Stored relative to the body, so PushOut can place the circle at any trial position
            // without touching the transform.
            _offsets[count] = s.Center - bodyPosition;
            _radii[count] = s.Radius;
            smallest = MathF.Min(smallest, s.Radius);
            count++;
        }
        // The chain runs from the newest collider back; resolution ties go to the lower id, so walk it in id order.
        Array.Reverse(_circles, 0, count);
        Array.Reverse(_offsets, 0, count);
        Array.Reverse(_radii, 0, count);
        return count;
    }

    /// <summary>
    /// Advances in equal steps and resolves overlaps after each. With a smallest radius of 0.3 and
    /// a move of length 1, 1 / 0.3 rounds up to 4 sub-moves of 0.25, so no step is longer than the
    /// radius and a circle cannot skip over a thin wall.
    /// </summary>
    private Vector2 Slide(Vector2 start, Vector2 target, int circles, float smallest)
    {
        Vector2 delta = target - start;
        float length = delta.Magnitude;
        int subMoves = 1;
        // A zero radius would divide by zero, so such a body moves in one step.
        if (smallest > 0f && length > smallest)
        {
            // The cap is applied while the value is still a float, so a huge ratio cannot overflow
            // the cast.
            subMoves = (int)Math.Min(MaxSubMoves, MathF.Ceiling(length / smallest));
        }

        Vector2 stepDelta = delta / subMoves;
        Vector2 position = start;
        bool pushed = false;
        for (int k = 0; k < subMoves; k++)
        {
            // Until something pushes back, the sub-moves land exactly on the line, and the last one on the target.
            if (pushed)
            {
                // After a push the remaining steps continue from the corrected position, which
                // lets the body slide along a wall instead of stopping at it.
                position += stepDelta;
            }
            else
            {
                // Computed from the start each time, so rounding errors do not add up over many
                // sub-moves.
                position = k == subMoves - 1 ? target : start + delta * ((k + 1) / (float)subMoves);
            }

            pushed |= PushOut(ref position, circles);
        }
        return position;
    }

    /// <summary>Pushes the body's solid circles out of static solids, deepest overlap first, at most four passes.</summary>
    private bool PushOut(ref Vector2 position, int circles)
    {
        EnsureStaticHash();
        bool pushed = false;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            float bestDepth = 0f;
            // The largest possible id doubles as the mark for no overlap found in this pass.
            long bestId = long.MaxValue;
            int bestCell = int.MaxValue;
            Vector2 bestNormal = default;
            for (int c = 0; c < circles; c++)
            {
                // Recomputed in each pass, since the previous push has moved the body.
                Vector2 center = position + _offsets[c];
                float radius = _radii[c];
                foreach (int g in _staticGrids)
                {
                    var cells = _parts.Shapes[g].Cells!;
                    if (Penetration.CircleGrid(center, radius, cells, out float depth, out Vector2 normal, out int cell))
                    {
                        Consider(depth, _parts.Colliders[g]._id, cell, normal, ref bestDepth, ref bestId, ref bestCell, ref bestNormal);
                    }
                }
                if (_staticShapes.Count > 0)
                {
                    PushOutOfShapes(center, radius, ref bestDepth, ref bestId, ref bestCell, ref bestNormal);
                }
            }
            if (bestId == long.MaxValue)
            {
                break;
            }

            // Only the deepest overlap is resolved per pass; the push may create or remove others,
            // so everything is tested again. Overlap left after the last pass stays until a later
            // call.
            position += bestNormal * (bestDepth + Slop(position));
            pushed = true;
        }
        return pushed;
    }

    /// <summary>
    /// Tests the shapes in the hash cells under the circle's bounding square, then the oversized
    /// ones. A shape met again in a second cell changes nothing, because an equal depth, id and
    /// cell does not count as better.
    /// </summary>
    private void PushOutOfShapes(Vector2 center, float radius, ref float bestDepth, ref long bestId, ref int bestCell, ref Vector2 bestNormal)
    {
        int x0 = _staticHash.CellOf(center.x - radius), x1 = _staticHash.CellOf(center.x + radius);
        int y0 = _staticHash.CellOf(center.y - radius), y1 = _staticHash.CellOf(center.y + radius);
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int e = _staticHash.FirstInCell(cx, cy); e >= 0; e = _staticHash.NextInCell(e))
                {
                    ConsiderShape(_staticHash.ItemOf(e), center, radius, ref bestDepth, ref bestId, ref bestCell, ref bestNormal);
                }
            }
        }
        foreach (int i in _oversizedStatics)
        {
            ConsiderShape(i, center, radius, ref bestDepth, ref bestId, ref bestCell, ref bestNormal);
        }
    }

    private void ConsiderShape(int i, Vector2 center, float radius, ref float bestDepth, ref long bestId, ref int bestCell, ref Vector2 bestNormal)
    {
        ref readonly var s = ref _parts.Shapes[i];
        bool hit;
        float depth;
        Vector2 normal;
        if (s.Kind == ShapeKind.Circle)
        {
            hit = Penetration.CircleCircle(center, radius, s.Center, s.Radius, out depth, out normal);
        }
        else
        {
            hit = Penetration.CircleBox(center, radius, s, 15, out depth, out normal);
        }

        if (hit)
        {
            // Cell -1 fills the tie-break slot for shapes that have no cells.
            Consider(depth, _parts.Colliders[i]._id, -1, normal, ref bestDepth, ref bestId, ref bestCell, ref bestNormal);
        }
    }

    /// <summary>
    /// Keeps the deepest candidate; equal depths go to the lower collider id, then the lower cell.
    /// The winner therefore does not depend on the order in which the grids and hash yield them.
    /// </summary>
    private static void Consider(float depth, long id, int cell, Vector2 normal, ref float bestDepth, ref long bestId, ref int bestCell, ref Vector2 bestNormal)
    {
        bool better = depth > bestDepth
            || (depth == bestDepth && (id < bestId || (id == bestId && cell < bestCell)));
        if (!better)
        {
            return;
        }

        bestDepth = depth;
        bestId = id;
        bestCell = cell;
        bestNormal = normal;
    }

    /// <summary>
    /// Rebuilds the hash from the current static shapes if it is marked dirty. The oversized list
    /// is cleared along with it, so no index from an earlier step survives.
    /// </summary>
    private void EnsureStaticHash()
    {
        if (!_hashDirty)
        {
            return;
        }

        _hashDirty = false;
        _oversizedStatics.Clear();
        if (_staticShapes.Count == 0)
        {
            return;
        }

        float sum = 0f;
        foreach (int i in _staticShapes)
        {
            ref readonly var s = ref _parts.Shapes[i];
            sum += MathF.Max(s.MaxX - s.MinX, s.MaxY - s.MinY);
        }
        // The cell size is the mean of each shape's longer side, kept within 1 to 4096: sides of 2
        // and 6 give cells of 4.
        float cellSize = Math.Clamp(sum / _staticShapes.Count, 1f, 4096f);
        // Clamping already bounds infinity, so this catches a NaN sum.
        if (!float.IsFinite(cellSize))
        {
            cellSize = 64f;
        }

        _staticHash.Reset(cellSize, _staticShapes.Count * 4);
        foreach (int i in _staticShapes)
        {
            ref readonly var s = ref _parts.Shapes[i];
            if (!_staticHash.TryInsert(i, s.MinX, s.MinY, s.MaxX, s.MaxY))
            {
                _oversizedStatics.Add(i);
            }
        }
    }

    /// <summary>A static body moved: its solids take their new place before the next dynamic body resolves.</summary>
    private void RefreshStatics(Rigidbody2D body, int step)
    {
        for (int i = StepParticipants.FirstOf(body, step); i >= 0; i = _parts.NextOfBody[i])
        {
            if (!_parts.Triggers[i])
            {
                // Indices stay valid within the step, so only the shape data changes and the grid
                // and shape lists can stay as they are.
                _parts.RefreshShape(i);
                _hashDirty = true;
            }
        }
    }

    /// <summary>A push slightly past the touching point, large enough to survive float rounding at this distance from the origin.</summary>
    private static float Slop(Vector2 position)
    {
        // Uses the larger coordinate because float spacing grows with it. At 1000 the spacing is
        // about 0.000061, so the result is 0.0001 + 4 × 0.000061, about 0.00034.
        float m = MathF.Max(MathF.Abs(position.x), MathF.Abs(position.y));
        return 1e-4f + 4f * (MathF.BitIncrement(m) - m);
    }
}
