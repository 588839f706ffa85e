namespace Stopline.Engine;

/// <summary>A named entry of the build list. Its builder creates the scene's objects and yields the fraction of the
/// work done (0 to 1) at points where building may pause until the next frame.</summary>
public sealed record SceneDefinition(string Name, Func<World, IEnumerable<float>> Build)
{
    /// <summary>A builder that does all its work in one step.</summary>
    public static SceneDefinition Of(string name, Action<World> build) => new(name, world => Once(world, build));

    private static IEnumerable<float> Once(World world, Action<World> build)
    {
        build(world);
        yield return 1f;
    }
}
