using System.Numerics;

namespace Trivalon.Engine.Scene;

/// <summary>
/// One node of a screen's tree. A node is drawn and updated only while it is active in the
/// hierarchy: its own <see cref="Shown"/> flag is set and so is every parent's. Its place is the top
/// left corner relative to its parent, its size, and a rotation in degrees about its centre.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public bool Shown { get; set; } = true;
    public Vector2 Position { get; set; }
    public Vector2 Size { get; set; }
    public float Rotation { get; set; }

    /// <summary>A modal layer (a dialog or an overlay): keyboard focus stays inside the topmost one.</summary>
    public bool IsLayer { get; set; }

    /// <summary>For a layer: the button its first Tab focuses (a dialog's main button); the screen's own choice otherwise.</summary>
    public Func<UI.Button?>? DefaultFocus { get; set; }

    public Node? Parent { get; private set; }
    public Screen? Screen { get; internal set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool IsActive => Shown && (Parent?.IsActive ?? true);

    public void Show() => Shown = true;
    public void Hide() => Shown = false;
    public void SetShown(bool shown) => Shown = shown;

    public Node AddChild(Node child)
    {
        if (child.Parent is { } old)
        {
            old._children.Remove(child);
            old.Screen?.TreeChanged();
        }

        child.Parent = this;
        _children.Add(child);
        child.AttachTo(Screen);
        Screen?.TreeChanged();
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        Screen?.TreeChanged();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"Node \"{Name}\" has no {typeof(T).Name}.");

    /// <summary>Follows a child path such as <c>Image (1)/Image/Text</c>, one name a level.</summary>
    public Node? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (node is not null)
        {
            var slash = rest.IndexOf('/');
            node = node.Child(slash < 0 ? rest : rest[..slash]);
            if (slash < 0)
            {
                return node;
            }

            rest = rest[(slash + 1)..];
        }

        return null;
    }

    /// <summary>The nodes below this one, depth first in tree order (the drawing order).</summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            foreach (var below in child.Descendants())
            {
                yield return below;
            }
        }
    }

    /// <summary>This node's top left corner on the canvas (rotation of parents is not applied).</summary>
    public Vector2 CanvasPosition => (Parent?.CanvasPosition ?? Vector2.Zero) + Position;

    /// <summary>Whether a canvas point lies on this node's rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        var topLeft = CanvasPosition;
        return point.X >= topLeft.X && point.Y >= topLeft.Y && point.X < topLeft.X + Size.X && point.Y < topLeft.Y + Size.Y;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void AttachTo(Screen? screen)
    {
        if (screen is null || Screen == screen)
        {
            return;
        }

        Screen = screen;
        foreach (var child in _children)
        {
            child.AttachTo(screen);
        }
    }
}
