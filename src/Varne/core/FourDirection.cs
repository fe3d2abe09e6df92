/*
 * Names four directions, numbered explicitly so reordering them changes no value.
 */
namespace Varne;

public enum FourDirection
{
    Left = 0,
    Right = 1,
    Front = 2,
    Back = 3,
}
