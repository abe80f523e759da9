namespace Pinebrake.Assets;

/// <summary>One pass over the baked content, named for what it checks; it lists problems as "file: what is wrong".</summary>
public abstract class ContentCheck
{
    public string Name => GetType().Name;

    public abstract IEnumerable<string> Run(Content content);

    public static IReadOnlyList<ContentCheck> All { get; } =
    [
        new MissingReferenceCheck(),
        new ModelRoleCheck(),
        new ActorTemplateCheck(),
        new ClipEventTimeCheck(),
        new WaypointReachCheck(),
        new WaypointSpacingCheck(),
        new EffectEndsItselfCheck(),
        new ViewBindingCheck(),
    ];

    /// <summary>Runs every pass; any problem stops the bake with all of them listed.</summary>
    public static void RunAll(Content content, IEnumerable<ContentCheck>? checks = null)
    {
        var problems = (checks ?? All).SelectMany(c => c.Run(content).Select(p => $"[{c.Name}] {p}")).ToList();
        if (problems.Count > 0)
            throw new BakeException(string.Join(Environment.NewLine, problems));
    }
}
