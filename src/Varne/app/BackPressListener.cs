namespace Varne;

/// <summary>Something that answers the back key: true when it handled the key, false to refuse it.</summary>
public interface BackPressListener
{
    bool onBackPress();
}
