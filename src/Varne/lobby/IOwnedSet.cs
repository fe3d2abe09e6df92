namespace Varne;

/// <summary>Which ids of one table are owned, and how one becomes owned; what a card store needs of a level table.</summary>
public interface IOwnedSet
{
    bool isOwned(int id);

    void setOwned(int id);
}
