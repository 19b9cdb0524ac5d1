namespace Wingcrash.Game.Core;

/// <summary>The second name some components use for the same scene-wide lookup as <see cref="Singleten{T}"/>.</summary>
public abstract class Singleton<T> : Singleten<T> where T : Engine.Core.Behaviour
{
}
