using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Physics;

/// <summary>
/// A body: it carries the colliders on its object and below it (down to the next body). No gravity, no
/// forces, no rotation. Moves are queued and applied in the physics step; bodies never push each other.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal bool _registered;
    internal bool _hasMove;
    internal Vector2 _moveTarget;

    /// <summary>Per-step link to the first of this body's colliders in the step's participant list (−1 for none).</summary>
    internal int _firstPart = -1;
    internal int _partsStep = -1;

    private Vector2 _velocity;
    private bool _simulated = true;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Reads the transform; setting it teleports at once, without resolution.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set
        {
            var t = Transform;
            t.Position = new Vector3(value.x, value.y, t.Position.z);
            Physics?.Track(this);
        }
    }

    /// <summary>Moves the body by Velocity × step time in steps that have no queued move.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            Physics?.Track(this);
        }
    }

    /// <summary>Off: the body's colliders leave physics exactly as if they were disabled, with their Exits at once.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
            {
                return;
            }

            _simulated = value;
            Physics?.SimulatedChanged(this);
        }
    }

    /// <summary>Queues a move to a world position for the next physics step; the last call before it wins.</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMove = true;
        Physics?.Track(this);
    }

    private Physics2D? Physics => IsAlive ? World.Physics2D : null;

    internal override string? DumpState => BodyType == RigidbodyType2D.Dynamic ? null : BodyType.ToString();
}
