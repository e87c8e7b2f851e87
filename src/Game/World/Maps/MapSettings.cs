namespace Cindervale.Game.GameWorld;

/// <summary>
/// The map-wide properties: the map id (which must equal the file name), the music, the base intensity
/// of the map's global light, the camera's follow factor and the autosave period. Everything else about
/// a map (kind, level, rotations, lord, clears, ambient effects) comes from its Map row.
/// </summary>
public sealed class MapSettings
{
    public const string ChangJingIDProperty = "changJingID";
    public const string ChangJingBGMProperty = "ChangJingBGM";
    public const string LightIntensityProperty = "LightIntensity";
    public const string SmoothingProperty = "Smoothing";
    public const string SaveTimaMaxProperty = "saveTimaMax";

    /// <summary>The autosave period when the map sets none, in seconds.</summary>
    public const float DefaultSaveTimaMax = 3600f;

    private static readonly (string Name, TiledPropertyType Type)[] s_known =
    [
        (ChangJingIDProperty, TiledPropertyType.String),
        (ChangJingBGMProperty, TiledPropertyType.String),
        (LightIntensityProperty, TiledPropertyType.Float),
        (SmoothingProperty, TiledPropertyType.Float),
        (SaveTimaMaxProperty, TiledPropertyType.Float),
    ];

    /// <summary>The map id the file declares ("" when absent).</summary>
    public string changJingID { get; private init; } = "";

    /// <summary>The music resource path ("" for none).</summary>
    public string ChangJingBGM { get; private init; } = "";

    /// <summary>The base intensity of the map's global light; null when the map has no global light.</summary>
    public float? LightIntensity { get; private init; }

    /// <summary>The camera's follow factor; null to keep the camera's own.</summary>
    public float? Smoothing { get; private init; }

    /// <summary>The autosave period in seconds.</summary>
    public float saveTimaMax { get; private init; } = DefaultSaveTimaMax;

    /// <summary>Reads the map properties; <paramref name="problems"/> gets one line per unknown or mistyped property.</summary>
    public static MapSettings Read(TiledMap map, List<string> problems)
    {
        foreach (var p in map.Properties)
        {
            int known = Array.FindIndex(s_known, k => k.Name == p.Name);
            if (known < 0)
            {
                problems.Add($"map property \"{p.Name}\" is not one the game reads ({string.Join(", ", s_known.Select(k => k.Name))})");
                continue;
            }

            var type = s_known[known].Type;
            if (p.Type != type && !(type == TiledPropertyType.Float && p.Type == TiledPropertyType.Int))
            {
                problems.Add($"map property \"{p.Name}\" is a {p.TypeName}, but must be a {(type == TiledPropertyType.Float ? "float" : "string")}");
            }
            else if (p.Name == SaveTimaMaxProperty && !(p.Number > 0))
            {
                problems.Add($"map property \"{p.Name}\" = {p.Shown} must be above 0; the autosave keeps {DefaultSaveTimaMax} s");
            }
        }

        return new MapSettings
        {
            changJingID = Text(map, ChangJingIDProperty),
            ChangJingBGM = Text(map, ChangJingBGMProperty),
            LightIntensity = Number(map, LightIntensityProperty),
            Smoothing = Number(map, SmoothingProperty),
            saveTimaMax = Number(map, SaveTimaMaxProperty) is { } period && period > 0f ? period : DefaultSaveTimaMax,
        };
    }

    private static string Text(TiledMap map, string name) =>
        map.Property(name) is { Type: TiledPropertyType.String } p ? p.Text : "";

    private static float? Number(TiledMap map, string name) =>
        map.Property(name) is { Type: TiledPropertyType.Float or TiledPropertyType.Int } p ? (float)p.Number : null;
}
