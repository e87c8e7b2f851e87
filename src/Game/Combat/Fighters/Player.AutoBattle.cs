namespace Cindervale.Game.Combat;

// Auto-battle: the switch, the lock, and the hero's own search points.
public partial class Player
{
    /// <summary>The tip of a refused auto-battle.</summary>
    public const string NoGuaJiTip = "TS_NoGuaJi";

    /// <summary>A lock is kept only while auto-battle is on; otherwise every lock is cleared.</summary>
    public override void SetSuoDingDuiXiang(ShengWuClass? target) => base.SetSuoDingDuiXiang(isZiDongDaGuai ? target : null);

    /// <summary>
    /// The auto-battle switch (the HUD's button): refused on dungeons, training grounds and event maps, and
    /// when switching on finds no monster on the map ("TS_NoGuaJi", auto-battle off, false). Switching on
    /// disables the stick and zeroes the input; switching off enables the stick. Answers the new state.
    /// </summary>
    public override bool SetGuaJi()
    {
        var map = Game?.Registered<ChangJingManager>();
        bool turningOn = !isZiDongDaGuai;
        if (map?.LeiXing is MapLeiXing.FuBen or MapLeiXing.LianXiChang or MapLeiXing.HuoDongMap
            || (turningOn && map?.GetRandomGuai(Transform.Position) is null))
        {
            isZiDongDaGuai = false;
            SetJoystick(true);
            Game?.Tips?.SetCuoWuTiShi(LanguageText(NoGuaJiTip));
            return false;
        }

        isZiDongDaGuai = turningOn;
        if (turningOn)
        {
            SetJoystick(false);
            PlayerMovePos = Engine.Mathematics.Vector2.zero;
        }
        else
        {
            SetJoystick(true);
        }

        return isZiDongDaGuai;
    }

    private void SetJoystick(bool enabled)
    {
        if (EventSystem.GetJoystick(JoystickName) is { } stick)
        {
            stick.Enabled = enabled;
        }
    }
}
