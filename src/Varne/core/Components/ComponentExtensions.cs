using System.Collections;
using System.Globalization;
using Varne.Engine;

namespace Varne;

/// <summary>Small shared operations on components and scene objects.</summary>
public static class ComponentExtensions
{
    /// <summary>Returned unchanged by <see cref="FirstCharToUpper"/>.</summary>
    const string NothingToCapitalise = "";
    internal const string NotAnInterfaceMessage = "The requested type is not an interface.";

    // Shared scratch for the interface lookups (main thread only, emptied after each use).
    static readonly List<Behaviour> behaviours = new();
    static readonly List<Label> labels = new();

    /// <summary>Runs the action after the delay (scaled seconds; 0 means the next frame), as a routine of the behaviour.</summary>
    public static Routine invokeDelayed(this Behaviour behaviour, float delay, Action? action) =>
        behaviour.StartRoutine(WaitThenRun(delay, action));

    public static Routine invokeDelayedOneFrame(this Behaviour behaviour, Action? action) =>
        behaviour.invokeDelayed(0f, action);

    static IEnumerator WaitThenRun(float delay, Action? action)
    {
        yield return new WaitSeconds(delay);
        action?.Invoke();
    }

    public static void setActiveTrue(this GameObject go) => go.SetActive(true);

    public static void setActiveFalse(this GameObject go) => go.SetActive(false);

    /// <summary>Keeps the renderer's colour and replaces its alpha.</summary>
    public static void setAlpha(this SpriteRenderer graphic, float alpha) => graphic.Color = graphic.Color.withAlpha(alpha);

    /// <summary>Keeps the graphic's colour and replaces its alpha.</summary>
    public static void setAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.withAlpha(alpha);

    public static Color withAlpha(this Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>Sets the second label under the button (its object and switched-on descendants, depth first), if there is one.</summary>
    public static void setTextSecondary(this ButtonText buttonText, string text) => SetLabelText(buttonText, 1, text);

    /// <summary>Sets the third label under the button, if there is one.</summary>
    public static void setTextTertiary(this ButtonText buttonText, string text) => SetLabelText(buttonText, 2, text);

    static void SetLabelText(ButtonText buttonText, int index, string text)
    {
        buttonText.GetComponentsInChildren(labels);
        if (labels.Count > index) labels[index].Text = text;
        labels.Clear();
    }

    /// <summary>The text with its first character upper-cased by the current culture.</summary>
    public static string? FirstCharToUpper(this string? input)
    {
        if (input == null || input == NothingToCapitalise) return input;
        return char.ToUpper(input[0], CultureInfo.CurrentCulture) + input.Substring(1);
    }

    /// <summary>Every behaviour of the object that implements interface T, in component order.</summary>
    public static T[] GetInterfaces<T>(this GameObject gObj) where T : class
    {
        RequireInterface<T>();
        var found = new List<T>();
        gObj.GetComponents(behaviours);
        foreach (var b in behaviours) if (b is T t) found.Add(t);
        behaviours.Clear();
        return found.ToArray();
    }

    public static T? GetInterface<T>(this GameObject gObj) where T : class
    {
        RequireInterface<T>();
        gObj.GetComponents(behaviours);
        T? first = null;
        foreach (var b in behaviours)
        {
            if (b is not T t) continue;
            first = t;
            break;
        }
        behaviours.Clear();
        return first;
    }

    public static bool tryGetInterface<T>(this GameObject gObj, out T? t) where T : class
    {
        t = gObj.GetInterface<T>();
        return t != null;
    }

    static void RequireInterface<T>()
    {
        if (!typeof(T).IsInterface) throw new ArgumentException(NotAnInterfaceMessage);
    }

    /// <summary>The object's component T, added first when it has none.</summary>
    public static T addUniqueComponent<T>(this GameObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    public static IMarkerManager? getMarkerManager(this GameObject gObj) => gObj.GetInterface<IMarkerManager>();

    public static bool tryGetMarkerManager(this GameObject gObj, out IMarkerManager? output) =>
        gObj.tryGetInterface(out output);
}
