namespace Trivalon.Engine.Scene;

/// <summary>
/// One loaded screen, or the engine's overlay over all of them: its node tree, its scheduler and
/// which components have been created.
/// </summary>
public sealed class Screen
{
    private readonly Dictionary<Component, long> _createdOnFrame = [];

    internal Screen(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Root = new Node(name) { Screen = this, Size = engine.CanvasSize };
        Scheduler = new Scheduler(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; }
    public Node Root { get; }
    public Scheduler Scheduler { get; }

    /// <summary>Set once another screen has replaced this one.</summary>
    public bool IsDiscarded { get; internal set; }

    /// <summary>The button the first Tab focuses (the layout decides which one makes sense).</summary>
    public Func<UI.Button?>? DefaultFocus { get; set; }

    /// <summary>Finds the first node of that name anywhere on the screen, depth first.</summary>
    public Node? Find(string name) => Root.Name == name ? Root : Root.Descendants().FirstOrDefault(n => n.Name == name);

    /// <summary>Finds the first node of that name that is active in the hierarchy.</summary>
    public Node? FindActive(string name) => AllNodes().FirstOrDefault(n => n.Name == name && n.IsActive);

    public IEnumerable<Node> FindByTag(string tag) => AllNodes().Where(n => n.Tag == tag);

    public IEnumerable<Node> AllNodes() => Root.Descendants().Prepend(Root);

    /// <summary>Moves a node after its siblings, so it is drawn over them and takes the pointer first.</summary>
    public static void BringToFront(Node node) => node.Parent?.AddChild(node);

    /// <summary>Runs both creation steps for every component that is active and not created yet.</summary>
    internal bool CreatePending(long frame)
    {
        var fresh = AllNodes().Where(n => n.IsActive)
            .SelectMany(n => n.Components)
            .Where(c => !c.IsCreated && !_createdOnFrame.ContainsKey(c))
            .ToList();
        foreach (var component in fresh)
        {
            _createdOnFrame[component] = frame;
        }

        foreach (var component in fresh)
        {
            Engine.Run(component, nameof(Component.OnCreate), component.OnCreate, applyLoads: false);
            if (IsDiscarded)
            {
                return false;
            }
        }

        foreach (var component in fresh)
        {
            Engine.Run(component, nameof(Component.OnReady), component.OnReady, applyLoads: false);
            component.IsCreated = true;
            if (IsDiscarded)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Runs the per-frame step of every created component on an active node, in tree order.</summary>
    internal void RunFrame(long frame)
    {
        var due = AllNodes().Where(n => n.Parent?.IsActive ?? true)
            .SelectMany(n => n.Components)
            .Where(c => c.IsCreated && _createdOnFrame.TryGetValue(c, out var created) && created < frame)
            .ToList();
        foreach (var component in due)
        {
            if (!component.Node.IsActive && !(component.RunsWhileOwnNodeHidden && (component.Node.Parent?.IsActive ?? true)))
            {
                continue;
            }

            Engine.Run(component, nameof(Component.OnFrame), component.OnFrame);
            if (IsDiscarded)
            {
                return;
            }
        }
    }
}
