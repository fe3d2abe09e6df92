using Varne.Engine;

namespace Varne;

/// <summary>One star of a rating: the filled star when earned, the empty one otherwise (or always, under it).</summary>
public class RatingStar : Behaviour
{
    public GameObject? positive;
    public GameObject? negative;
    /// <summary>The empty star stays under an earned one.</summary>
    public bool keepNegativeOnActive;

    public void setActive(bool isActive)
    {
        positive?.SetActive(isActive);
        negative?.SetActive(!isActive || keepNegativeOnActive);
    }
}
