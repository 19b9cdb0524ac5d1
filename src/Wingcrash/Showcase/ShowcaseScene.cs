namespace Wingcrash.Showcase;

/// <summary>The level-play moments <c>--showcase</c> stages for a look (and a screenshot).</summary>
internal enum ShowcaseScene
{
    Building,
    Bridge,
    Rocket,
    Landing,
}
