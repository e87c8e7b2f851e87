using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Rendering;
using Cindervale.Game.Tables.ItemsWorkbook;

namespace Cindervale.Game.Combat;

/// <summary>
/// The frames of a mount: an idle set and a moving set from the mount's item row ("ZhuangBeiSprite/ZB_" + id
/// + "_D_" or "_M_" + two-digit frame), each with its seconds per frame; the speed factor multiplies those
/// times, so a factor of 2 halves the rate. Each physics step shows the active set's frame and advances it.
/// </summary>
public sealed class ZuoQiYangShi : Behaviour
{
    /// <summary>The mount layer.</summary>
    public SpriteRenderer? zuoQiSR;

    /// <summary>The frame-time factor.</summary>
    public float suDuBeiLv = 1f;

    /// <summary>Idle frames and seconds per idle frame; moving frames and seconds per moving frame.</summary>
    public Sprite?[] daiJiSprites = [];
    public float daiJiTime;
    public Sprite?[] yiDongSprites = [];
    public float yiDongTime;

    /// <summary>Walking, and whether a mount's frames are loaded.</summary>
    public bool isYiDong;
    public bool isJiaZai;

    /// <summary>Timers and frame indexes of both sets.</summary>
    public float daiJiJiShi;
    public float yiDongJiShi;
    public int daiJiXiaBiao;
    public int yiDongXiaBiao;

    /// <summary>Seconds one idle frame shows, with the factor.</summary>
    public float DaiJiSpeed => daiJiTime * suDuBeiLv;

    /// <summary>Seconds one moving frame shows, with the factor.</summary>
    public float MoveSpeed => yiDongTime * suDuBeiLv;

    /// <summary>Loads the mount row's two frame sets and resets the factor to 1.</summary>
    public void SetZuoQi(Items row)
    {
        ArgumentNullException.ThrowIfNull(row);
        suDuBeiLv = 1f;
        string prefix = "ZhuangBeiSprite/ZB_" + row.ID.ToString(CultureInfo.InvariantCulture);
        daiJiSprites = Frames(prefix + "_D_", row.DongHua_D.c);
        daiJiTime = row.DongHua_D.s;
        yiDongSprites = Frames(prefix + "_M_", row.DongHua_M.c);
        yiDongTime = row.DongHua_M.s;
        daiJiJiShi = yiDongJiShi = 0f;
        daiJiXiaBiao = yiDongXiaBiao = 0;
        isJiaZai = true;
    }

    /// <summary>Switches between the moving and the idle frames; the idle set starts again from its first frame.</summary>
    public void Move(bool isMove)
    {
        isYiDong = isMove;
        daiJiJiShi = 0f;
        daiJiXiaBiao = 0;
    }

    /// <summary>Sets the frame-time factor.</summary>
    public void SetSpeed(float beiLv) => suDuBeiLv = beiLv;

    protected override void FixedUpdate()
    {
        if (!isJiaZai)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (isYiDong)
        {
            Advance(yiDongSprites, ref yiDongXiaBiao, ref yiDongJiShi, MoveSpeed, dt);
        }
        else
        {
            Advance(daiJiSprites, ref daiJiXiaBiao, ref daiJiJiShi, DaiJiSpeed, dt);
        }
    }

    private void Advance(Sprite?[] frames, ref int index, ref float timer, float frameTime, float dt)
    {
        if (frames.Length == 0)
        {
            return;
        }

        if (index >= frames.Length)
        {
            index = 0;
        }

        if (zuoQiSR is not null)
        {
            zuoQiSR.Sprite = frames[index];
        }

        timer += dt;
        if (timer >= frameTime)
        {
            timer = 0f;
            index = (index + 1) % frames.Length;
        }
    }

    private Sprite?[] Frames(string prefix, int count)
    {
        var frames = new Sprite?[Math.Max(0, count)];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = World.Resources.Load<Sprite>(prefix + i.ToString("00", CultureInfo.InvariantCulture));
        }

        return frames;
    }
}
