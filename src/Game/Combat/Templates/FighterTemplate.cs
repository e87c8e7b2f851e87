using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Navigation;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Combat;

/// <summary>
/// The objects of the hero's side: a fighter (the hero or the companion) and the pet.
/// <code>
/// fighter root      the creature template (<see cref="CreatureTemplate"/>), its single sprite left empty
///   ShengWuFuJi       Animator (the fighter's DongHua), the layered figure (<see cref="FigureTemplate"/>)
///   Light             Light2D (the companion's light2D; the hero's light)
/// pet root (tag "ChongWu")  Rigidbody2D, the body CircleCollider2D (a trigger the loot answers to), Seeker,
///                           Animator, ChongWu
///   Sprite            the pet's picture (ChongWuSprite)
///   JianCeFanWei      the pick-up range: trigger circle + Trigger, on the ranges' layer
///   XinXi             world-space canvas: name plate and bubble
/// </code>
/// </summary>
public static class FighterTemplate
{
    /// <summary>The pet's pick-up range and body radius.</summary>
    public const float PetRange = 100f;
    public const float PetBodyRadius = 6f;

    /// <summary>Adds a fighter's components and children (creature, animator, figure of the kind, light) to a template root.</summary>
    public static T Build<T>(GameObject root, FigureKind kind)
        where T : PlayerTongYong, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var fighter = CreatureTemplate.Build<T>(root, FigureTemplate.YouLingSprite);
        var spriteRoot = fighter.ShengWuFuJi!;
        spriteRoot.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite = null;
        fighter.DongHua = spriteRoot.GameObject.AddComponent<Animator>();
        fighter.playerXingXiang = FigureTemplate.Build(spriteRoot, kind);
        var light = root.World.CreateGameObject("Light", root.Transform).AddComponent<Light2D>();
        light.OuterRadius = 160f;
        light.InnerRadius = 75f;
        light.Intensity = 0.7f;
        if (fighter is TongBan tongBan)
        {
            tongBan.light2D = light;
        }
        else if (fighter is Player player)
        {
            player.light2D = light;
        }

        return fighter;
    }

    /// <summary>Adds the pet's components and children to a template root (tagged "ChongWu").</summary>
    public static T BuildPet<T>(GameObject root)
        where T : ChongWu, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        World world = root.World;
        root.Tag = ChongWu.ChongWuTag;
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        var bodyCircle = root.AddComponent<CircleCollider2D>();
        bodyCircle.Radius = PetBodyRadius;
        bodyCircle.IsTrigger = true;
        root.AddComponent<Seeker>();
        root.AddComponent<Animator>();
        var pet = root.AddComponent<T>();
        pet.rbody = body;
        pet.jianCe = bodyCircle;
        pet.ChongWuSprite = TemplateWidgets.Sprite(root.Transform, "Sprite", ChongWu.SpritePrefix + "0", Vector2.one, Vector3.zero, 0);

        var range = world.CreateGameObject("JianCeFanWei", root.Transform);
        range.Layer = CreatureTemplate.FanWeiLayer;
        var circle = range.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = PetRange;
        pet.jianCeFanWei = range.AddComponent<Trigger>();

        var panel = world.CreateUIObject("XinXi", root.Transform);
        TemplateWidgets.Root(panel, 60f, 30f);
        panel.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        panel.RectTransform!.LocalPosition = new Vector3(0f, 22f, 0f);
        pet.nameText = TemplateWidgets.Label(panel.Transform, "Name", 0f, 0f, 60f, 10f, 8, TextAnchor.MiddleCenter);
        pet.duiBai = TemplateWidgets.Rect(panel.Transform, "DuiBai", 0f, 12f, 60f, 14f).GameObject.AddComponent<DuiBai>();
        return pet;
    }
}
