/*
 * Grows a tree from its root down: addChild builds the child itself, so the node that lists it is
 * also its Parent.
 */
namespace Burrowbound.Game;

public sealed class TreeNode<T>(T self, TreeNode<T>? parent = null)
{
    private readonly List<TreeNode<T>> _children = [];

    public T Self { get; } = self;
    public TreeNode<T>? Parent { get; } = parent;
    public IReadOnlyList<TreeNode<T>> Children => _children;

    public TreeNode<T> addChild(T item)
    {
        _children.Add(new TreeNode<T>(item, this));
        return _children[^1];
    }

    /// <summary>
    /// Looks among direct children only.
    /// </summary>
    public bool deleteChild(TreeNode<T> node) => _children.Remove(node);

    public void deleteAllChildren() => _children.Clear();
}
