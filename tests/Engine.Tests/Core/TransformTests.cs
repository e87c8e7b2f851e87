/*
 * Checks the transform tree: how local values compose into world values, how reparenting and
 * sibling changes behave, and how component lookups walk the hierarchy. Transforms are made
 * through the test's World, then set and read back directly, with no frame stepped, so the results
 * must be current as soon as a setter returns. Results of rotation and scaling are compared within
 * a small tolerance.
 */
using Cindervale.Engine.Mathematics;

namespace Cindervale.Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private Transform Make(string name, Transform? parent = null) => World.CreateGameObject(name, parent).Transform;

    /// <summary>
    /// Passes when the two points lie less than 0.0001 apart, because sines, cosines and products
    /// of floats rarely land on exact values.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldValuesComposeTranslationRotationAndScale()
    {
        var parent = Make("P");
        parent.LocalPosition = new Vector3(10, 0, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = Make("C", parent);
        child.LocalPosition = new Vector3(1, 0, 2);
        child.LocalEulerAngles = new Vector3(0, 0, 300);

        // The child's (1, 0, 2) is scaled to (2, 0, 2), turned by 90 degrees to (0, 2, 2), then
        // moved by (10, 0, 1). The angles add up to 390, which is read back as 30.
        Near(new Vector3(10, 2, 3), child.Position);
        Near(new Vector3(0, 0, 30), child.EulerAngles);
        Near(new Vector3(2, 2, 1), child.LossyScale);
        Near(new Vector3(10, 4, 1), parent.TransformPoint(new Vector3(2, 0, 0)));
        Near(new Vector3(2, 0, 0), parent.InverseTransformPoint(new Vector3(10, 4, 1)));
    }

    [Fact]
    public void AHalfTurnOfYawMirrorsTheDrawing()
    {
        var figure = Make("Figure");
        var hand = Make("Hand", figure);
        hand.LocalPosition = new Vector3(5, 1, 0);

        figure.LocalEulerAngles = new Vector3(0, 180, 0);

        // Half a turn about Y negates X and leaves Y alone, so 5 becomes -5. The comparison is
        // exact, without the tolerance helper, so a rounding residue from the sine or cosine would
        // fail it.
        Assert.Equal(new Vector3(-5, 1, 0), hand.Position);
        Assert.Equal(new Vector3(0, 180, 0), hand.EulerAngles);
        Assert.Equal(-1f, figure.WorldMatrix.A);
    }

    [Fact]
    public void SettingAWorldPositionUnderAnEdgeOnParentUsesTheOffset()
    {
        var parent = Make("P");
        parent.LocalPosition = new Vector3(3, 4, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = Make("C", parent);

        // At 90 degrees of yaw the parent's X axis has no width in the drawing, so X cannot be
        // recovered by dividing it out. The setter falls back to the plain offset: 10 - 3 = 7 and
        // 10 - 4 = 6.
        child.Position = new Vector3(10, 10, 0);

        Assert.Equal(new Vector3(7, 6, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsWorldValuesUnlessAskedNotTo()
    {
        var a = Make("A");
        a.LocalPosition = new Vector3(5, 5, 0);
        a.LocalScale = new Vector3(2, 2, 2);
        var b = Make("B");
        b.LocalPosition = new Vector3(7, 9, 0);

        // Keeping the world position means solving for the local one: (7 - 5) / 2 = 1 and (9 - 5)
        // / 2 = 2. The lossy scale stays 1 under a parent scaled by 2.
        b.SetParent(a);
        Near(new Vector3(7, 9, 0), b.Position);
        Near(new Vector3(1, 2, 0), b.LocalPosition);
        Near(Vector3.one, b.LossyScale);

        var c = Make("C");
        c.LocalPosition = new Vector3(1, 1, 0);
        // Here the local values are kept and the world position moves instead: 5 + 1 * 2 = 7 on
        // both axes.
        c.SetParent(a, worldPositionStays: false);
        Near(new Vector3(1, 1, 0), c.LocalPosition);
        Near(new Vector3(7, 7, 0), c.Position);
    }

    [Fact]
    public void ParentingToItselfADescendantOrAnotherWorldIsRefused()
    {
        var a = Make("A");
        var b = Make("B", a);
        // Each refusal logs an error and leaves the tree as it was, as the last two asserts show.
        // The expectations are met by this test's own World, so the error about a foreign parent
        // is logged there and not in the other world.
        ExpectLog(LogLevel.Error, "to itself or a descendant");
        a.SetParent(b);
        ExpectLog(LogLevel.Error, "to itself or a descendant");
        a.Parent = a;
        using var other = new World(WorldOptions.ForTests());
        var foreign = other.CreateGameObject("Foreign").Transform;
        ExpectLog(LogLevel.Error, "another world");
        a.SetParent(foreign);
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void SiblingOrderAndFind()
    {
        var root = Make("Root");
        var x = Make("X", root);
        var y = Make("Y", root);
        var z = Make("Z", root);
        Make("Leaf", y);

        z.SetAsFirstSibling();
        Assert.Equal(["Z", "X", "Y"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.Name));
        // Moves X from the middle to the end, giving Z, Y, X; the later move of Z to the end then
        // yields Y, X, Z.
        x.SetSiblingIndex(2);
        Assert.Equal(2, x.SiblingIndex);
        z.SetAsLastSibling();
        Assert.Equal(["Y", "X", "Z"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.Name));

        Assert.Equal("Leaf", root.Find("Y/Leaf")!.GameObject.Name);
        Assert.Null(root.Find("X/Leaf"));
        Assert.Same(root, y.Find("Leaf")!.Root);
    }

    [Fact]
    public void ComponentLookupsFollowComponentAndTreeOrder()
    {
        var root = World.CreateGameObject("Root");
        var hidden = World.CreateGameObject("Hidden", root.Transform, active: false);
        var hiddenProbe = hidden.AddComponent<Probe>();
        var child = World.CreateGameObject("Child", root.Transform);
        var derived = child.AddComponent<OtherProbe>();
        var plain = child.AddComponent<Probe>();

        // OtherProbe also counts as a Probe, and it was added first, so it wins over the plain
        // one: lookups by base type follow the order of adding.
        Assert.Same(derived, child.GetComponent<Probe>());
        Assert.Equal([derived, plain], child.GetComponents<Probe>());
        Assert.Same(derived, root.GetComponentInChildren<Probe>());
        // Hidden precedes Child among the siblings, so its probe comes first once inactive objects
        // are included, and is skipped otherwise.
        Assert.Same(hiddenProbe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([derived, plain], root.GetComponentsInChildren<Probe>());
        Assert.Same(derived, World.CreateGameObject("Grandchild", child.Transform).GetComponentInParent<OtherProbe>());
        Assert.True(child.TryGetComponent<Transform>(out var t) && t == child.Transform);
        Assert.Null(root.RectTransform);
        Assert.NotNull(World.CreateUIObject("Panel").RectTransform);
    }
}
