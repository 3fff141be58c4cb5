/*
 * Turns the text of a transition's condition into a test on one parameter and evaluates that test
 * against the parameter's current int. Parse looks for a comparison token first and otherwise
 * reads the text as a bare or negated flag. Find gives the parameter's index, which LayerPlayer
 * later uses to pick the value it hands to Holds. A null result from Parse comes with a problem
 * text, which ControllerReader puts in its error.
 */
namespace Grimwick.Engine.Animation.Controllers;

public enum ConditionTest { Equals, NotEquals, Greater, Less, IsTrue, IsFalse }

/// <summary>One test of a parameter, written in content as "Anim == 8", "Anim != 0", "Anim > 2", "Anim < 3", "Sprint" or "!Sprint".</summary>
public sealed record Condition(int Parameter, ConditionTest Test, int Value)
{
    /// <summary>
    /// Bools and triggers are tested as ints too: 0 is false and any other value is true. IsTrue
    /// and IsFalse ignore Value.
    /// </summary>
    public bool Holds(int value) => Test switch
    {
        ConditionTest.Equals => value == Value,
        ConditionTest.NotEquals => value != Value,
        ConditionTest.Greater => value > Value,
        ConditionTest.Less => value < Value,
        ConditionTest.IsTrue => value != 0,
        _ => value == 0,
    };

    /// <summary>
    /// The first token in this order found anywhere in the text decides the test. There is no
    /// "&gt;=": "Anim &gt;= 3" matches "&gt;", leaves "= 3" and is refused as not a whole number.
    /// </summary>
    private static readonly (string Token, ConditionTest Test)[] Comparisons =
        [("==", ConditionTest.Equals), ("!=", ConditionTest.NotEquals), (">", ConditionTest.Greater), ("<", ConditionTest.Less)];

    /// <summary>Parses a condition against the controller's parameters; the problem says what is wrong otherwise.</summary>
    public static Condition? Parse(string text, IReadOnlyList<ControllerParameter> parameters, out string? problem)
    {
        problem = null;
        var trimmed = text.Trim();
        foreach (var (token, test) in Comparisons)
        {
            var at = trimmed.IndexOf(token, StringComparison.Ordinal);
            if (at < 0) continue;
            var parameter = Find(trimmed[..at].Trim(), parameters, out problem);
            if (parameter < 0) return null;
            if (parameters[parameter].Kind != ParameterKind.Int) { problem = $"'{parameters[parameter].Name}' is a {parameters[parameter].Kind.ToString().ToLowerInvariant()}: compare only int parameters"; return null; }
            // A sign is allowed, so "Anim > -1" works; "2.5" or a number too large for an int is
            // refused.
            if (!int.TryParse(trimmed[(at + token.Length)..].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
            {
                problem = $"'{text}' must compare with a whole number";
                return null;
            }
            return new Condition(parameter, test, value);
        }
        var negated = trimmed.StartsWith('!');
        var index = Find(negated ? trimmed[1..].Trim() : trimmed, parameters, out problem);
        if (index < 0) return null;
        var kind = parameters[index].Kind;
        if (kind == ParameterKind.Int) { problem = $"'{parameters[index].Name}' is an int: write a comparison such as \"{parameters[index].Name} == 1\""; return null; }
        // A negated trigger would hold on every frame the trigger is unset, and since it would
        // count as using a trigger, an any-state transition could restart its state over and over.
        if (negated && kind == ParameterKind.Trigger) { problem = $"'{parameters[index].Name}' is a trigger and cannot be negated"; return null; }
        return new Condition(index, negated ? ConditionTest.IsFalse : ConditionTest.IsTrue, 0);
    }

    private static int Find(string name, IReadOnlyList<ControllerParameter> parameters, out string? problem)
    {
        problem = null;
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        problem = $"unknown parameter '{name}'";
        return -1;
    }
}
