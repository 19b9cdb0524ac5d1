using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Rendering.Sprites;

/// <summary>
/// The sprites one world may draw: the generated <see cref="SpriteIcons"/> and the model pictures the game
/// adds. Once <see cref="Checked"/> is set, naming any other sprite on an image or an indicator throws at
/// once, naming the sprite and the object, so a wrong name fails when the scene loads. Main thread.
/// </summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, ModelPicture> pictures = new(StringComparer.Ordinal);

    public static SpriteSheet Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.State<SpriteSheet>();
    }

    /// <summary>Whether sprite names are checked as they are set; off in worlds that never declared their sprites.</summary>
    public bool Checked { get; set; }

    public IReadOnlyCollection<string> PictureNames => pictures.Keys;

    /// <summary>Adds a model picture under <paramref name="name"/>, which must not be an icon or a picture already.</summary>
    public void AddPicture(string name, ModelPicture picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(picture);
        if (SpriteIcons.Names.Contains(name) || !pictures.TryAdd(name, picture))
            throw new ArgumentException($"sprite '{name}' is already in the sheet", nameof(name));
    }

    public bool TryGetPicture(string name, out ModelPicture picture) => pictures.TryGetValue(name, out picture!);

    public bool Knows(string name) => SpriteIcons.Names.Contains(name) || pictures.ContainsKey(name);

    /// <summary>Throws <see cref="UnknownSpriteException"/> when the sheet is checked and does not know <paramref name="name"/>.</summary>
    public void Require(string? name, GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (name is null || !Checked || Knows(name))
            return;
        throw new UnknownSpriteException($"unknown sprite '{name}' on '{PathOf(owner)}': not a generated icon nor a picture of the sprite sheet");
    }

    private static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }
}
