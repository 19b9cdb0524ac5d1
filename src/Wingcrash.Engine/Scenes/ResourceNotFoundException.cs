namespace Wingcrash.Engine.Scenes;

/// <summary>Thrown when code asks for a resource path nobody registered.</summary>
public sealed class ResourceNotFoundException : Exception
{
    public ResourceNotFoundException()
    {
    }

    public ResourceNotFoundException(string message)
        : base(message)
    {
    }

    public ResourceNotFoundException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
