using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.Combat;

/// <summary>
/// A timed visual (the flames of the fire wall and the fire trail): a pooled sprite that plays its frames
/// and, while its life counts down, retires itself when the life is over.
/// </summary>
public class TX_DongHua : Behaviour
{
    /// <summary>The pool it returns to; set on the template.</summary>
    public string poolKey = "";

    public string spriteName = "";
    public Sprite[] dongHuaSprites = [];
    public int dongHuaZhenMax = 1;
    public float dongHuaTime = 0.1f;

    /// <summary>Seconds left.</summary>
    public float life;

    /// <summary>Whether the life counts down.</summary>
    public bool isLife;

    public int dangQianZhen;
    public SpriteRenderer? spriteRenderer;
    public Light2D? light2D;
    public float a_time;

    /// <summary>Sets the pool key and the frames, from the first.</summary>
    public void SetDongHua(string key, string sprite, int frames, float frameTime)
    {
        poolKey = key;
        spriteName = sprite;
        dongHuaZhenMax = frames;
        dongHuaTime = frameTime;
        dangQianZhen = 0;
        LoadFrames();
    }

    /// <summary>Sets the pool key.</summary>
    public void SetDongHua(string key) => poolKey = key;

    /// <summary>Lives the seconds from now.</summary>
    public void SetLife(float seconds)
    {
        life = seconds;
        isLife = true;
    }

    /// <summary>Deactivates and returns to the pool, once.</summary>
    public void YinCang()
    {
        isLife = false;
        EffectRules.Retire(GameObject, poolKey);
    }

    protected override void Awake()
    {
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>();
        light2D ??= GetComponentInChildren<Light2D>();
        LoadFrames();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (dongHuaZhenMax > 1)
        {
            FrameLoader.Advance(ref a_time, ref dangQianZhen, dongHuaSprites, dongHuaTime, spriteRenderer, dt);
        }

        if (isLife)
        {
            life -= dt;
            if (life <= 0f)
            {
                YinCang();
            }
        }
    }

    private void LoadFrames()
    {
        if (dongHuaZhenMax > 1 && spriteName.Length > 0)
        {
            dongHuaSprites = FrameLoader.Load(World, spriteName, dongHuaZhenMax);
            FrameLoader.Show(spriteRenderer, dongHuaSprites, dangQianZhen);
        }
    }
}
