/*
 * Drives an on-screen joystick with a captured pointer and checks its axes, its handle and its
 * lookup by object name. The tests press at the stick, move the pointer by offsets from its screen
 * centre and divide by the radius of 100 set in the constructor, so 50 units read as 0.5. Release,
 * disabling and hiding are the ways a drag ends here.
 */
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class JoystickTests : UITest
{
    private readonly VirtualJoystick _stick;
    private readonly RectTransform _handle;

    public JoystickTests()
    {
        var area = NewImage("Joy_01", NewCanvas().Transform, 300f, 300f, -600f, -200f);
        _handle = NewRect("Handle", area.Transform, 60f, 60f);
        _stick = area.GameObject.AddComponent<VirtualJoystick>();
        _stick.Radius = 100f;
    }

    [Fact]
    public void APressCapturesThePointerAndTheAxesFollowClampedToTheCircle()
    {
        var centre = Centre(_stick.GameObject.RectTransform!);
        Driver.PointerDown(_stick);
        Assert.True(_stick.InUse);
        Assert.Same(_stick, World.EventSystem.GetJoystick("Joy_01"));

        World.EventSystem.MovePointer(centre + new Vector2(50f, 0f));
        Assert.Equal(0.5f, _stick.Horizontal);
        Assert.Equal(0f, _stick.Vertical);
        Assert.Equal(new Vector2(50f, 0f), _handle.AnchoredPosition);

        // 900 down is far outside the 300-high area, so this also shows that the captured pointer
        // keeps steering the stick.
        World.EventSystem.MovePointer(centre + new Vector2(0f, -900f));
        Assert.Equal(new Vector2(0f, -1f), _stick.Direction);

        // The offset is 500 long, which gives the direction (0.6, 0.8); clamping the axes one by
        // one would give (1, 1).
        World.EventSystem.MovePointer(centre + new Vector2(300f, 400f));
        Assert.Equal(0.6f, _stick.Horizontal, 5);
        Assert.Equal(0.8f, _stick.Vertical, 5);

        Driver.PointerUp();
        Assert.False(_stick.InUse);
        Assert.Equal(Vector2.zero, _stick.Direction);
        Assert.Equal(Vector2.zero, _handle.AnchoredPosition);
    }

    [Fact]
    public void DisablingOrHidingResetsTheStickAndTheNameLookupFollows()
    {
        var centre = Centre(_stick.GameObject.RectTransform!);
        Driver.PointerDown(_stick);
        World.EventSystem.MovePointer(centre + new Vector2(50f, 50f));

        _stick.Enabled = false;
        Assert.False(_stick.InUse);
        Assert.Equal(Vector2.zero, _stick.Direction);
        // A switched-off stick can still be found, so the code that switched it off can switch it on again.
        Assert.Same(_stick, World.EventSystem.GetJoystick("Joy_01"));
        Driver.PointerUp();

        // Enabled again first, so the null lookup below can come from the inactive object alone.
        _stick.Enabled = true;
        _stick.GameObject.SetActive(false);
        Assert.Null(World.EventSystem.GetJoystick("Joy_01"));
        Assert.Null(World.EventSystem.GetJoystick("Joy_02"));
    }

    [Fact]
    public void TheDeadZoneReadsAsZero()
    {
        _stick.DeadZone = 0.2f;
        var centre = Centre(_stick.GameObject.RectTransform!);
        Driver.PointerDown(_stick);

        World.EventSystem.MovePointer(centre + new Vector2(15f, 0f));
        Assert.Equal(Vector2.zero, _stick.Direction);
        // The zone ends at 0.2 × 100 = 20 units. Beyond it the value is not rescaled: 25 reads as
        // 0.25, not as (0.25 − 0.2) / 0.8.
        World.EventSystem.MovePointer(centre + new Vector2(25f, 0f));
        Assert.Equal(0.25f, _stick.Horizontal);
    }
}
