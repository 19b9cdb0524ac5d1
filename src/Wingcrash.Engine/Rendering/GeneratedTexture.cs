namespace Wingcrash.Engine.Rendering;

/// <summary>
/// Describes a texture the backend paints in code and caches by value: two descriptors that are equal
/// share one texture. <see cref="Primary"/> and <see cref="Secondary"/> are the main colours of the pattern.
/// </summary>
public sealed record GeneratedTexture(TextureKind Kind, Color Primary, Color Secondary, int Seed = 1, int Size = 256)
{
    public static GeneratedTexture White { get; } = new(TextureKind.White, Color.White, Color.White, 0, 1);

    public static GeneratedTexture WindowFacade { get; } = new(TextureKind.WindowFacade, Color.FromHex(0xEDE6DA), Color.FromHex(0x5D7FA3));

    public static GeneratedTexture Runway { get; } = new(TextureKind.Runway, Color.FromHex(0x4A4D52), Color.White, 1, 512);

    public static GeneratedTexture Road { get; } = new(TextureKind.Road, Color.FromHex(0x55585E), Color.FromHex(0xF2F2E8));

    public static GeneratedTexture Asphalt { get; } = new(TextureKind.Asphalt, Color.FromHex(0x55585E), Color.FromHex(0x44464B));

    public static GeneratedTexture Sand { get; } = new(TextureKind.Sand, Color.FromHex(0xE8CF9A), Color.FromHex(0xD4B57A));

    public static GeneratedTexture Water { get; } = new(TextureKind.Water, Color.FromHex(0x3E9ED6), Color.FromHex(0x8FD3F2));

    public static GeneratedTexture Grass { get; } = new(TextureKind.Grass, Color.FromHex(0x7CC45A), Color.FromHex(0x62AA46));

    public static GeneratedTexture Clouds { get; } = new(TextureKind.Clouds, Color.White, Color.FromHex(0xDDE8F2));

    public static GeneratedTexture SoftDot { get; } = new(TextureKind.SoftDot, Color.White, Color.White, 1, 64);
}
