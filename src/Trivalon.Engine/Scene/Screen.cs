namespace Trivalon.Engine.Scene;

/// <summary>
/// One loaded screen, or the engine's overlay over all of them: its node tree, its scheduler and
/// which components have been created. The screen keeps its nodes and their components listed in
/// tree order, listed again only when a node or a component is added or moved, so a frame where
/// nothing changes walks no tree and allocates nothing.
/// </summary>
public sealed class Screen
{
    private readonly List<Node> _nodes = [];
    private readonly List<Component> _components = [];

    /// <summary>The components one creation pass or one frame runs, as they stood when it began.</summary>
    private readonly List<Component> _batch = [];
    private bool _listed;

    internal Screen(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Root = new Node(name) { Screen = this, Size = engine.CanvasSize };
        Scheduler = new Scheduler(this);
        LoadedAt = engine.Time;
    }

    public GameEngine Engine { get; }
    public string Name { get; }
    public Node Root { get; }
    public Scheduler Scheduler { get; }

    /// <summary>The game time the screen was loaded at; its first moments take no clicks.</summary>
    public double LoadedAt { get; }

    /// <summary>Set once another screen has replaced this one.</summary>
    public bool IsDiscarded { get; internal set; }

    /// <summary>The button the first Tab focuses (the layout decides which one makes sense).</summary>
    public Func<UI.Button?>? DefaultFocus { get; set; }

    /// <summary>Finds the first node of that name anywhere on the screen, depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var node in AllNodes())
        {
            if (node.Name == name)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Finds the first node of that name that is active in the hierarchy.</summary>
    public Node? FindActive(string name)
    {
        foreach (var node in AllNodes())
        {
            if (node.Name == name && node.IsActive)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Every node of the screen, the root first, in tree order (the drawing order).</summary>
    public IReadOnlyList<Node> AllNodes()
    {
        ListTree();
        return _nodes;
    }

    /// <summary>Moves a node after its siblings, so it is drawn over them and takes the pointer first.</summary>
    public static void BringToFront(Node node) => node.Parent?.AddChild(node);

    /// <summary>A node or a component was added or moved: the lists are made again when next needed.</summary>
    internal void TreeChanged() => _listed = false;

    /// <summary>Runs both creation steps for every component that is active and not created yet.</summary>
    internal bool CreatePending(long frame)
    {
        ListTree();
        _batch.Clear();
        foreach (var component in _components)
        {
            if (component.CreationFrame < 0 && component.Node.IsActive)
            {
                component.CreationFrame = frame;
                _batch.Add(component);
            }
        }

        foreach (var component in _batch)
        {
            Engine.Run(component, nameof(Component.OnCreate), component.OnCreate, applyLoads: false);
            if (IsDiscarded)
            {
                return false;
            }
        }

        foreach (var component in _batch)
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
        ListTree();
        _batch.Clear();
        foreach (var component in _components)
        {
            if (component.IsCreated && component.CreationFrame < frame && (component.Node.Parent?.IsActive ?? true))
            {
                _batch.Add(component);
            }
        }

        foreach (var component in _batch)
        {
            if (!component.Node.IsActive && !(component.RunsWhileOwnNodeHidden && (component.Node.Parent?.IsActive ?? true)))
            {
                continue;
            }

            Engine.Run(component, nameof(Component.OnFrame), component.FrameStep);
            if (IsDiscarded)
            {
                return;
            }
        }
    }

    private void ListTree()
    {
        if (_listed)
        {
            return;
        }

        _nodes.Clear();
        _components.Clear();
        List(Root);
        _listed = true;
    }

    private void List(Node node)
    {
        _nodes.Add(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            _components.Add(node.Components[i]);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            List(node.Children[i]);
        }
    }
}
