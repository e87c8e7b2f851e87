using System.Text.Json;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Resources;

/// <summary>
/// Templates by path, and sprites, clips and texts from the content root, cached for the world's life.
/// Paths use '/', have no extension and match exactly. Missing art and sound get placeholders with one
/// warning per path; a missing template gives null and an error line on every call.
/// </summary>
public sealed class ResourceStore
{
    private readonly World _world;
    private readonly Dictionary<string, GameObjectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<GameObjectTemplate> _templateOrder = [];
    private readonly Dictionary<(Type, string), object?> _cache = [];
    private readonly Dictionary<string, Sprite[]> _sheets = new(StringComparer.Ordinal);

    // Images named by file share the sprite cache under this prefix, which no resource path can start with.
    private const string ImageKey = "\0file:";

    internal ResourceStore(World world)
    {
        _world = world;
        ContentRoot = System.IO.Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The content folder: the one beside the executable unless a setting points elsewhere.</summary>
    public string ContentRoot { get; set; }

    /// <summary>Registered templates, in registration order.</summary>
    public IReadOnlyList<GameObjectTemplate> Templates => _templateOrder;

    /// <summary>
    /// Registers a template factory under a resource path (a second registration replaces the first); with
    /// <paramref name="ui"/> the root is a UI object.
    /// </summary>
    public GameObjectTemplate RegisterTemplate(string path, Action<GameObject> build, bool active = true, bool ui = false)
    {
        var template = new GameObjectTemplate(path, build, active, ui);
        if (_templates.Remove(path, out var old))
        {
            _templateOrder.Remove(old);
            _world.LogWarning($"Template \"{path}\" registered again; the new one replaces the old");
        }

        _templates[path] = template;
        _templateOrder.Add(template);
        return template;
    }

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    /// <summary>Loads a <see cref="GameObjectTemplate"/>, <see cref="Sprite"/>, <see cref="AudioClip"/> or <see cref="TextAsset"/>.</summary>
    public T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (typeof(T) == typeof(GameObjectTemplate))
        {
            return LoadTemplate(path) as T;
        }

        if (typeof(T) == typeof(Sprite))
        {
            return Cached(path, static (store, p) => store.LoadSprite(p)) as T;
        }

        if (typeof(T) == typeof(AudioClip))
        {
            return Cached(path, static (store, p) => store.LoadClip(p)) as T;
        }

        if (typeof(T) == typeof(TextAsset))
        {
            return LoadText(path) as T;
        }

        _world.LogError($"Resources.Load<{typeof(T).Name}>(\"{path}\"): that kind of resource is not loadable");
        return null;
    }

    /// <summary>The frames of a sprite sheet: the PNG plus its "&lt;path&gt;.frames.json" sidecar, or the whole image as one frame.</summary>
    public T[] LoadAll<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        if (typeof(T) != typeof(Sprite))
        {
            _world.LogError($"Resources.LoadAll<{typeof(T).Name}>(\"{path}\"): only sprite sheets load as a set");
            return [];
        }

        if (!_sheets.TryGetValue(path, out var frames))
        {
            frames = LoadSheet(path);
            _sheets[path] = frames;
        }

        return (T[])(object)frames.Clone();
    }

    /// <summary>
    /// A whole PNG named by its path under the content root, extension included ("maps/tilesets/Ground.png"):
    /// images that do not live under "sprites/", such as tileset images. Cached; a missing or unreadable file
    /// gives a placeholder for the path without its extension, with one warning.
    /// </summary>
    public Sprite LoadImage(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        return Cached(ImageKey + file, static (store, key) =>
        {
            string path = key[ImageKey.Length..];
            string withoutExtension = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path[..^4] : path;
            return store.LoadPng(path, withoutExtension);
        });
    }

    /// <summary>The full path of a content file, or null (with an error line) when the resource path is refused.</summary>
    public string? ResolvePath(string relativePath)
    {
        if (ContentPaths.TryResolve(ContentRoot, relativePath, out var full, out var reason))
        {
            return full;
        }

        _world.LogError($"Content path \"{relativePath}\" refused: {reason}");
        return null;
    }

    private GameObjectTemplate? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var template))
        {
            return template;
        }

        _world.LogError($"No template is registered under \"{path}\"");
        return null;
    }

    private TAsset Cached<TAsset>(string path, Func<ResourceStore, string, TAsset> load) where TAsset : class
    {
        if (_cache.TryGetValue((typeof(TAsset), path), out var cached))
        {
            return (TAsset)cached!;
        }

        var asset = load(this, path);
        _cache[(typeof(TAsset), path)] = asset;
        return asset;
    }

    private Sprite LoadSprite(string path) => LoadPng("sprites/" + path + ".png", path);

    /// <summary>A PNG under the content root as one sprite named after <paramref name="path"/>'s last segment, or its placeholder.</summary>
    private Sprite LoadPng(string relativeFile, string path)
    {
        string? file = ResolvePath(relativeFile);
        if (file is not null && File.Exists(file))
        {
            try
            {
                if (MediaHeaders.TryReadPngSize(file, out int width, out int height))
                {
                    return new Sprite(Placeholders.LastSegment(path), new Texture(file, width, height), new Rect(0f, 0f, width, height));
                }

                _world.LogWarning($"Sprite \"{path}\" is not a readable PNG; a placeholder stands in");
            }
            catch (IOException e)
            {
                _world.LogWarning($"Sprite \"{path}\" could not be read ({e.Message}); a placeholder stands in");
            }

            return Placeholders.CreateSprite(path);
        }

        if (file is not null)
        {
            _world.LogWarning($"Missing sprite \"{path}\"; a placeholder stands in");
        }

        return Placeholders.CreateSprite(path);
    }

    private AudioClip LoadClip(string path)
    {
        foreach (var extension in (string[])[".ogg", ".wav"])
        {
            string? file = ResolvePath("sounds/" + path + extension);
            if (file is null)
            {
                return Placeholders.CreateClip(path);
            }

            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                return new AudioClip(path, file, MediaHeaders.SoundLength(file));
            }
            catch (IOException e)
            {
                _world.LogWarning($"Sound \"{path}\" could not be read ({e.Message}); it stays silent");
                return Placeholders.CreateClip(path);
            }
        }

        _world.LogWarning($"Missing sound \"{path}\"; it stays silent");
        return Placeholders.CreateClip(path);
    }

    private TextAsset? LoadText(string path)
    {
        if (_cache.TryGetValue((typeof(TextAsset), path), out var cached))
        {
            return (TextAsset?)cached;
        }

        foreach (var extension in (string[])[".txt", ".json", ".bytes"])
        {
            string? file = ResolvePath(path + extension);
            if (file is null)
            {
                return null;
            }

            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                var asset = new TextAsset(path, File.ReadAllBytes(file));
                _cache[(typeof(TextAsset), path)] = asset;
                return asset;
            }
            catch (IOException e)
            {
                _world.LogError($"Text \"{path}\" could not be read: {e.Message}");
                return null;
            }
        }

        _world.LogWarning($"Missing text \"{path}\"");
        return null;
    }

    private Sprite[] LoadSheet(string path)
    {
        var whole = Load<Sprite>(path)!;
        if (whole.IsPlaceholder)
        {
            return [whole];
        }

        string? sidecar = ResolvePath("sprites/" + path + ".frames.json");
        if (sidecar is null || !File.Exists(sidecar))
        {
            return [whole];
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(sidecar));
            var frames = new List<Sprite>();
            int index = 0;
            foreach (var frame in doc.RootElement.GetProperty("frames").EnumerateArray())
            {
                float x = frame.GetProperty("x").GetSingle();
                float y = frame.GetProperty("y").GetSingle();
                float w = frame.GetProperty("w").GetSingle();
                float h = frame.GetProperty("h").GetSingle();
                if (w <= 0f || h <= 0f || x < 0f || y < 0f || x + w > whole.Texture.Width || y + h > whole.Texture.Height)
                {
                    _world.LogWarning($"Sheet \"{path}\": frame {index} lies outside the image and is skipped");
                }
                else
                {
                    frames.Add(new Sprite($"{whole.Name}_{index}", whole.Texture, new Rect(x, y, w, h)));
                }

                index++;
            }

            return frames.Count > 0 ? [.. frames] : [whole];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            _world.LogWarning($"Sheet \"{path}\": unreadable frames file ({e.Message}); the whole image is one frame");
            return [whole];
        }
    }
}
