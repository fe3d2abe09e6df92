using System.Reflection;
using System.Text;

namespace Varne;

/// <summary>Told each value a walk of a read record meets; the path is good only during the call.</summary>
internal delegate void ValueVisitor(ValuePath at, object? child, FieldInfo? holder, bool isEntry);

/// <summary>
/// Where a value stands below a read record ("$.listSkin[0].iconHead"), spelled out only when asked: a walk over
/// every value of the data needs the text only for the one a message names.
/// </summary>
internal readonly struct ValuePath
{
    readonly Steps steps;
    readonly int depth;

    ValuePath(Steps steps, int depth)
    {
        this.steps = steps;
        this.depth = depth;
    }

    public override string ToString() => steps.spell(depth);

    /// <summary>The steps from the root to where a walk stands: a field or map key (".name"), a list place ("[3]").</summary>
    internal sealed class Steps
    {
        readonly string root;
        // A name or map key, or (with none) a list place.
        readonly List<(object? name, int index)> taken = new();

        public Steps(string root) => this.root = root;

        /// <summary>Into a field or a map entry.</summary>
        public ValuePath push(object name) => push((name, 0));

        /// <summary>Into a list entry.</summary>
        public ValuePath push(int index) => push((null, index));

        ValuePath push((object?, int) step)
        {
            taken.Add(step);
            return new ValuePath(this, taken.Count);
        }

        public void pop() => taken.RemoveAt(taken.Count - 1);

        public string spell(int depth)
        {
            var text = new StringBuilder(root);
            for (int i = 0; i < depth; i++)
            {
                var (name, index) = taken[i];
                if (name == null) text.Append('[').Append(index).Append(']');
                else text.Append('.').Append(name);
            }
            return text.ToString();
        }
    }
}
