using Varne.Engine;

namespace Varne;

/// <summary>Shows one of two objects.</summary>
public sealed class TwoStateObject : Behaviour
{
    public enum StateEnum { State1 = 0, State2 = 1 }

    public GameObject? obj1;
    public GameObject? obj2;
    /// <summary>Applied when the settings are edited.</summary>
    public StateEnum state;
    public bool updateOnValidate = true;

    public void setState1()
    {
        obj1?.SetActive(true);
        obj2?.SetActive(false);
    }

    public void setState2()
    {
        obj1?.SetActive(false);
        obj2?.SetActive(true);
    }

    /// <summary>Authoring hook: the settings were edited.</summary>
    public void onValidate()
    {
        if (!updateOnValidate) return;
        if (state == StateEnum.State2) setState2();
        else setState1();
    }

    /// <summary>Authoring hook: takes the first two children as the two states.</summary>
    public void reset()
    {
        if (transform.ChildCount <= 1) return;
        obj1 = transform.GetChild(0).gameObject;
        obj2 = transform.GetChild(1).gameObject;
    }
}
