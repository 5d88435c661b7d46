/*
 * Builds a tree of 300 turns, each holding the same three phases of two actions, and writes it out
 * as indented text. The constructor calls createScenario, which fills _root and then has
 * getScenarioDebugText walk it into _text, the buffer that drawDebugUI shows.
 */
using System.Text;

namespace Burrowbound.Game;

public record Scenario(string Name);

public sealed record TurnScenario(string Name) : Scenario(Name);

public sealed record PhaseScenario(string Name) : Scenario(Name);

public sealed record ActionScenario(string Name) : Scenario(Name);

/// <summary>A developer's sketch of a walk as turns, phases and actions. The game itself never makes one.</summary>
public sealed class ScenarioManager
{
    private const int NumTurns = 300;

    private static readonly (string Name, string[] Actions)[] Phases =
    [
        ("PreStage", ["ギミック１", "ギミック２"]),
        ("Animals", ["プレイヤー", "動物１"]),
        ("LastStage", ["ギミック１", "ギミック２"]),
    ];

    private readonly StringBuilder _text = new();

    /// <summary>
    /// Initialisers run before the constructor's body, so _root and _text already exist here.
    /// </summary>
    public ScenarioManager() => createScenario();

    public TreeNode<Scenario> _root { get; } = new(new Scenario("Root"));

    public void createScenario()
    {
        _root.deleteAllChildren();
        for (int i = 1; i <= NumTurns; i++)
        {
            var turn = _root.addChild(new TurnScenario($"Turn:{i}"));
            foreach (var (name, actions) in Phases)
            {
                var phase = turn.addChild(new PhaseScenario(name));
                Array.ForEach(actions, action => phase.addChild(new ActionScenario(action)));
            }
        }
        // Gives one line per node: the root and 300 × (1 + 3 + 6), which makes 3001.
        getScenarioDebugText(_root, 0);
    }

    /// <summary>
    /// Writes a node before its children, with num as the depth: a turn is indented by one wide
    /// space, a phase by two and an action by three.
    /// </summary>
    public void getScenarioDebugText(TreeNode<Scenario> node, int num)
    {
        _text.Append('\u3000', num).Append(node.Self.Name).Append('\n');
        foreach (var child in node.Children)
            getScenarioDebugText(child, num + 1);
    }

    /// <summary>The tree as text in a small scroll view, to be made on any canvas.</summary>
    public Node drawDebugUI() => ScrollView((200, 200), PlainText(_text.ToString(), 14).OneLine().Aligned(Anchors.TopLeft)
        .Size(152, 0).Set<Label>(label => label.Rect.Size = label.Rect.Size with { Y = label.PreferredSize.Y }));
}
