using System.Reflection;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering.Cameras;

namespace Wingcrash.Game.Core;

/// <summary>
/// Components that the scene may or may not hold (the visibility checker):
/// found by type name when needed and skipped when absent, so the game runs whether or not they were placed.
/// </summary>
public static class OptionalComponents
{
    public const string VisibilityChecker = "checkIsVisible";

    /// <summary>The first live behaviour on an active object whose type is named <paramref name="typeName"/>.</summary>
    public static Behaviour? Find(string typeName)
    {
        foreach (var b in World.Current.FindObjectsOfType<Behaviour>())
            if (b.GetType().Name == typeName)
                return b;
        return null;
    }

    /// <summary>Points the visibility checker at <paramref name="target"/> (and <paramref name="camera"/> when given).</summary>
    public static void SetVisibilityTarget(GameObject? target, Camera? camera)
    {
        if (Find(VisibilityChecker) is not { } checker)
            return;
        Set(checker, "target", target);
        if (camera is not null)
            Set(checker, "cam", camera);
    }

    private static void Set(object owner, string member, object? value)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var type = owner.GetType();
        if (type.GetField(member, flags) is { } field && (value is null || field.FieldType.IsInstanceOfType(value)))
            field.SetValue(owner, value);
        else if (type.GetProperty(member, flags) is { CanWrite: true } property && (value is null || property.PropertyType.IsInstanceOfType(value)))
            property.SetValue(owner, value);
    }
}
