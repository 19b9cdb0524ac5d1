namespace Wingcrash.Engine.Rendering.Sprites;

/// <summary>A sprite name that is neither a generated icon nor a picture of the world's sprite sheet.</summary>
public sealed class UnknownSpriteException : Exception
{
    public UnknownSpriteException()
    {
    }

    public UnknownSpriteException(string message)
        : base(message)
    {
    }

    public UnknownSpriteException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
