namespace Cindervale.Engine.Physics;

/// <summary>
/// The colliders taking part in one physics step, in id order, with their world shapes and bodies. The
/// arrays grow but are kept, so a steady scene builds the list without allocating.
/// </summary>
internal sealed class StepParticipants
{
    public int Count;
    public Collider2D[] Colliders = new Collider2D[64];
    public Rigidbody2D?[] Bodies = new Rigidbody2D?[64];
    public ShapeProxy[] Shapes = new ShapeProxy[64];
    public bool[] Triggers = new bool[64];
    public int[] Layers = new int[64];

    /// <summary>Next collider of the same body (−1 ends the chain that starts at <see cref="Rigidbody2D._firstPart"/>).</summary>
    public int[] NextOfBody = new int[64];

    public void Clear()
    {
        Array.Clear(Colliders, 0, Count);
        Array.Clear(Bodies, 0, Count);
        Count = 0;
    }

    public int Add(Collider2D collider, Rigidbody2D? body, int step)
    {
        if (Count == Colliders.Length)
        {
            Grow();
        }

        int i = Count++;
        Colliders[i] = collider;
        Bodies[i] = body;
        Triggers[i] = collider.IsTrigger;
        Layers[i] = collider.GameObject.Layer;
        NextOfBody[i] = -1;
        if (body is not null)
        {
            if (body._partsStep != step)
            {
                body._partsStep = step;
                body._firstPart = -1;
            }
            NextOfBody[i] = body._firstPart;
            body._firstPart = i;
        }
        return i;
    }

    /// <summary>The first collider of a body in this step, or −1.</summary>
    public static int FirstOf(Rigidbody2D body, int step) => body._partsStep == step ? body._firstPart : -1;

    public void RefreshShape(int i) => Shapes[i] = Colliders[i].ComputeShape();

    private void Grow()
    {
        int size = Colliders.Length * 2;
        Array.Resize(ref Colliders, size);
        Array.Resize(ref Bodies, size);
        Array.Resize(ref Shapes, size);
        Array.Resize(ref Triggers, size);
        Array.Resize(ref Layers, size);
        Array.Resize(ref NextOfBody, size);
    }
}
