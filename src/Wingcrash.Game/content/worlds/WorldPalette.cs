using Wingcrash.Engine.Rendering;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// The handful of materials every world shares. Static scenery is merged by material, so a small
/// palette keeps a whole map to a few draw calls. Never edit these in place: ask a renderer for its own copy.
/// </summary>
internal static class WorldPalette
{
    /// <summary>White, for meshes that carry their colours per vertex (trees, houses, hills, rocks).</summary>
    public static readonly Material Painted = Named("Painted", Color.White);

    public static readonly Material Grass = Named("Grass", Color.White, GeneratedTexture.Grass);
    public static readonly Material Sand = Named("Sand", Color.White, GeneratedTexture.Sand);
    public static readonly Material DryBed = Named("DryBed", Color.FromHex(0xC9A774), GeneratedTexture.Sand);
    public static readonly Material Water = Named("Water", Color.White, GeneratedTexture.Water);
    public static readonly Material Runway = Named("Runway", Color.White, GeneratedTexture.Runway);
    public static readonly Material Road = Named("Road", Color.White, GeneratedTexture.Road);
    public static readonly Material Asphalt = Named("Asphalt", Color.White, GeneratedTexture.Asphalt);
    public static readonly Material Concrete = Named("Concrete", Color.FromHex(0xD9D6CF));
    public static readonly Material Pavement = Named("Pavement", Color.FromHex(0xBFC3C7));
    public static readonly Material Steel = Named("Steel", Color.FromHex(0x8E99A6));
    public static readonly Material Glass = Named("Glass", Color.FromHex(0x7FC8F0));
    public static readonly Material SignalRed = Named("SignalRed", Color.FromHex(0xE8463A));
    public static readonly Material Warning = Named("Warning", Color.FromHex(0xF5B82E));
    public static readonly Material Lamp = Glowing("Lamp", Color.FromHex(0xFFF4C2));
    public static readonly Material GreenLamp = Glowing("GreenLamp", Color.FromHex(0x6CFF8A));

    /// <summary>Clouds: white with a little glow of their own, so their shaded undersides stay soft.</summary>
    public static readonly Material Cloud = new(Color.White) { Name = "Cloud", Emission = Color.FromHex(0x4E5868) };

    /// <summary>Window facades in a few pastel tints: the facade texture is multiplied by the colour.</summary>
    public static readonly Material[] Facades =
    [
        Named("FacadeWhite", Color.White, GeneratedTexture.WindowFacade),
        Named("FacadeCream", Color.FromHex(0xFFE9C2), GeneratedTexture.WindowFacade),
        Named("FacadeSky", Color.FromHex(0xCBE4FF), GeneratedTexture.WindowFacade),
        Named("FacadePeach", Color.FromHex(0xFFCDB8), GeneratedTexture.WindowFacade),
        Named("FacadeMint", Color.FromHex(0xC8F2DC), GeneratedTexture.WindowFacade),
        Named("FacadeLilac", Color.FromHex(0xDCD2F5), GeneratedTexture.WindowFacade),
        Named("FacadeSlate", Color.FromHex(0xB3BCC8), GeneratedTexture.WindowFacade),
    ];

    /// <summary>Desert buildings: sun-bleached adobe and hangar tan.</summary>
    public static readonly Material[] Adobe =
    [
        Named("AdobeLight", Color.FromHex(0xF0DDB8)),
        Named("AdobeWarm", Color.FromHex(0xE2BF8C)),
        Named("HangarTan", Color.FromHex(0xC9B48F)),
    ];

    private static Material Named(string name, Color color, GeneratedTexture? texture = null) =>
        new(color, texture) { Name = name };

    private static Material Glowing(string name, Color color) => new(color) { Name = name, Emission = color };
}
