using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// The eyes of a figure: three frames, open (0) to closed (2). The first blink comes 2 s after the set is
/// chosen, the next after a wait drawn from 2 to 6 s; a blink shows frames 1, 2 and 0, one frame every
/// <see cref="dongHuaTime"/> seconds. Waits draw from the looks' random stream, so blinking never moves a fight.
/// </summary>
public sealed class YanJing : Behaviour
{
    /// <summary>The eye set shown.</summary>
    public int id;

    /// <summary>The three frames of the set, or none before <see cref="SetID"/>.</summary>
    public Sprite?[]? sprites;

    /// <summary>The frame shown.</summary>
    public int xiaBiao;

    /// <summary>Seconds between two blinks (2 for the first) and seconds per blink frame.</summary>
    public float jianGeTime = 2f;
    public float dongHuaTime = 1f;

    /// <summary>The layer the eyes draw on.</summary>
    public SpriteRenderer? yanJingSR;

    /// <summary>Blinking now, seconds since the last blink and since the last frame.</summary>
    public bool isZhaYan;
    public float jianGeJiShi;
    public float dongHuaJiShi;

    /// <summary>Loads the eye set's three frames and shows it open, with the blink timers cleared.</summary>
    public void SetID(int eyes)
    {
        id = eyes;
        sprites ??= new Sprite?[3];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = World.Resources.Load<Sprite>(
                "PlayerSprite/YanJing_" + eyes.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString("00", CultureInfo.InvariantCulture));
        }

        isZhaYan = false;
        jianGeJiShi = 0f;
        dongHuaJiShi = 0f;
        ShowFrame(0);
    }

    protected override void FixedUpdate()
    {
        if (sprites is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (!isZhaYan)
        {
            jianGeJiShi += dt;
            if (jianGeJiShi >= jianGeTime)
            {
                jianGeTime = VisualRandom.Range(2f, 6f);
                jianGeJiShi = 0f;
                isZhaYan = true;
            }
        }
        else
        {
            dongHuaJiShi += dt;
            if (dongHuaJiShi >= dongHuaTime)
            {
                dongHuaJiShi = 0f;
                ShowFrame(xiaBiao >= 2 ? 0 : xiaBiao + 1);
            }
        }
    }

    private void ShowFrame(int frame)
    {
        xiaBiao = frame;
        if (frame == 0)
        {
            // Open again: the blink is over and the wait to the next one starts now.
            jianGeJiShi = 0f;
            isZhaYan = false;
        }

        if (yanJingSR is not null && sprites is not null)
        {
            yanJingSR.Sprite = sprites[frame];
        }
    }
}
