using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Tweening;
using NavPath = Cindervale.Engine.Navigation.Path;

namespace Cindervale.Game.Combat;

// Path following with a re-plan every second, returning home, facing, the hit flash, the charge and teleporting.
public partial class ShengWuClass
{
    /// <summary>The name of the repeating re-plan call.</summary>
    public const string UpdatePathCall = nameof(UpdatePath);

    /// <summary>The sound of the charge impact.</summary>
    public const string ChongFengSound = "Music/Magic Spells Sound Effects/Element Scholls/Shadow/Shadow Attack 9";

    /// <summary>The effect of the charge impact.</summary>
    public const string ChongFengEffect = "TX_ZhongJi";

    /// <summary>Home is where the creature stands now (taken when combat begins).</summary>
    public void JiLuChuShiZuoBiao() => chuShiZuoBiao = Transform.Position;

    /// <summary>Forgets the followed transform, the last re-plan position and home, and ends returning.</summary>
    public void ChongZhiXunLu()
    {
        muBiaoTF = null;
        linShiZuoBiao = Vector3.zero;
        chuShiZuoBiao = Vector3.zero;
        isFanHui = false;
    }

    /// <summary>
    /// Follows a transform: the creature is moving and plans a path to it at once and then once a second,
    /// whenever it has moved. A re-plan already running is cancelled first, so requests never double.
    /// </summary>
    public void AIXunLuStart(Transform target)
    {
        muBiaoTF = target;
        linShiZuoBiao = Vector3.zero;
        isMove = true;
        CancelInvoke(UpdatePathCall);
        InvokeRepeating(UpdatePathCall, 0f, 1f);
    }

    /// <summary>The once-a-second re-plan: a new path only when the followed transform has moved since the last one.</summary>
    public void UpdatePath()
    {
        if (muBiaoTF is null)
        {
            return;
        }

        Vector3 target = muBiaoTF.Position;
        if ((target - linShiZuoBiao).SqrMagnitude >= 1e-10f)
        {
            KaiShiXunLu(target);
        }

        linShiZuoBiao = target;
    }

    /// <summary>Stops moving: no followed transform, no path, and the re-plan calls are cancelled.</summary>
    public void AIXunLuOver()
    {
        isMove = false;
        muBiaoTF = null;
        path = null;
        CancelInvoke(UpdatePathCall);
    }

    /// <summary>Asks for a path from the body to the point.</summary>
    public void KaiShiXunLu(Vector3 target)
    {
        if (seeker is null || rbody is null)
        {
            return;
        }

        Vector2 body = rbody.Position;
        seeker.StartPath(new Vector3(body.x, body.y, 0f), target, OnPathComplete);
    }

    /// <summary>A planned path replaces the old one from its first waypoint; one that failed leaves the old path in place.</summary>
    public void OnPathComplete(NavPath result)
    {
        if (result.Error)
        {
            return;
        }

        path = result;
        currentWaypoint = 0;
    }

    /// <summary>Walks to a point: any following ends and one path is planned.</summary>
    public void MoveMuBiao(Vector2 target)
    {
        AIXunLuOver();
        isMove = true;
        KaiShiXunLu(new Vector3(target.x, target.y, 0f));
    }

    /// <summary>
    /// One physics step along the path: towards the current waypoint, the next one once within
    /// <see cref="nextWaypontDistance"/> (facing it), at the speed, doubled while charging and doubled again
    /// while returning home. At the end of the path nothing moves and <see cref="reachedEndOfPath"/> is set.
    /// </summary>
    public void UpdatePathMove()
    {
        if (path is null || rbody is null)
        {
            return;
        }

        List<Vector3> points = path.VectorPath;
        if (currentWaypoint >= points.Count)
        {
            reachedEndOfPath = true;
            return;
        }

        reachedEndOfPath = false;
        Vector2 body = rbody.Position;
        Vector2 towards = (Vector2)points[currentWaypoint] - body;
        float distance = towards.Magnitude;
        ShengWuFangXiang = distance <= Vector2.NormalizeThreshold ? Vector2.zero : towards / distance;
        if (distance <= Vector2.NormalizeThreshold && currentWaypoint == 0)
        {
            SetSpriteFangXiang(ShengWuFangXiang.x);
        }

        if (distance <= nextWaypontDistance)
        {
            currentWaypoint++;
            if (currentWaypoint < points.Count)
            {
                SetSpriteFangXiang(((Vector2)points[currentWaypoint] - body).Normalized.x);
            }
        }

        float factor = (isChongFeng ? 2f : 1f) * (isFanHui ? 2f : 1f);
        rbody.MovePosition(body + ShengWuFangXiang * (speed * factor * Time.DeltaTime));
    }

    /// <summary>
    /// Returns home: every buff ends at once, life is full (and shown so), following ends and the creature
    /// walks home at double speed, taking no damage and no buffs until <see cref="FanHuiOver"/>.
    /// </summary>
    public virtual void FanHui()
    {
        buffController?.RemoveAllBuff();
        hp = hpMax;
        XueTiaoUI?.SetXieTiao(hp, hpMax);
        AIXunLuOver();
        isFanHui = true;
        isMove = true;
        KaiShiXunLu(chuShiZuoBiao);
    }

    /// <summary>The return home is over.</summary>
    public void FanHuiOver() => isFanHui = false;

    /// <summary>
    /// Faces right (the sprite root turned to a yaw of 180°) for a positive x, left (0°) for a negative one,
    /// turning over 0.1 s when it does not face that way already; 0 leaves the facing as it is.
    /// </summary>
    public void SetSpriteFangXiang(float x)
    {
        if (x == 0f || ShengWuFuJi is null)
        {
            return;
        }

        float yaw = x > 0f ? 180f : 0f;
        if (Mathf.Abs(Mathf.DeltaAngle(ShengWuFuJi.LocalEulerAngles.y, yaw)) > 0.001f)
        {
            ShengWuFuJi.DoLocalRotate(new Vector3(0f, yaw, 0f), 0.1f);
        }
    }

    /// <summary>The unit direction to the target (zero when they stand together), or the facing without one.</summary>
    public Vector2 GetMuBiaoFangXiang(ShengWuClass? target) =>
        target is null ? ShengWuFangXiang : ((Vector2)target.Transform.Position - (Vector2)Transform.Position).Normalized;

    /// <summary>Puts the sprite root back at its place.</summary>
    public void ChongZhiShengWuFuJi()
    {
        if (ShengWuFuJi is not null)
        {
            ShengWuFuJi.LocalPosition = Vector3.zero;
        }
    }

    /// <summary>The hit flash: the sprite root shakes sideways for the seconds, fading, and is back in place when it ends.</summary>
    public void SpriteShanBai(float seconds)
    {
        ChongZhiShengWuFuJi();
        ShengWuFuJi?.DoShakePosition(seconds, new Vector3(5f, 0f, 0f), 10, 10f, false, true).OnComplete(ChongZhiShengWuFuJi);
    }

    /// <summary>With the charge buff and a detected target, the creature charges.</summary>
    public virtual void PanDuanChongFeng()
    {
        if (GetBuff(BuffEnum.AddChongFeng) is not null && JianCeObject is not null)
        {
            ChangeState(PlayerState.chongFeng);
            isChongFeng = true;
        }
    }

    /// <summary>
    /// The charge has arrived: the flag drops, and with a pending charge skill and an attack target the impact
    /// follows: the camera shake for this creature, the impact effect on the target turned towards the blow,
    /// its sound, and a copy of each of the skill's enemy buffs for the target while it exists.
    /// </summary>
    public void ChongFengOver()
    {
        isChongFeng = false;
        ShengWuClass? target = GongJiObject;
        if (jiNeng_ChongFeng is null || target is null)
        {
            return;
        }

        Vector2 direction = GetMuBiaoFangXiang(target);
        float angle = Vector2.SignedAngle(Vector2.up, direction);
        Game?.Registered<CameraFollw>()?.Shake_Player(Tag_My);
        Effects?.SetTeXiao(target.Transform.Position, ChongFengEffect, angle);
        Game?.Music?.PlaySeSound(ChongFengSound);
        foreach (XieDaiBuff carried in jiNeng_ChongFeng.XieDaiBuffs_You ?? [])
        {
            if (!target.IsAlive)
            {
                break;
            }

            target.AddBuff(new BuffClass(carried.Buff), this);
        }
    }

    /// <summary>
    /// Teleports the creature (the point (0, 0, 0) is refused): it goes idle, moves there and forgets its targets.
    /// </summary>
    public virtual void SetWeiZhi(Vector3 position)
    {
        if (position.SqrMagnitude < 1e-10f)
        {
            return;
        }

        ChangeState(PlayerState.idle);
        Transform.Position = position;
        ClearDuiXiang();
    }
}
