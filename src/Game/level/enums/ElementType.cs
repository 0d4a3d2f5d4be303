/// <summary>Layered elements: jelly pads under a piece, ropes and ice flowers over it; the trailing digit is the layer count.</summary>
public enum ElementType
{
    PadJelly1 = 0,
    PadJelly2 = 1,
    CoverRope1 = 2,
    CoverRope2 = 3,
    CoverIceFlower1 = 4,
    CoverIceFlower2 = 5,
    CoverIceFlower3 = 6,
    CoverIceFlower4 = 7,
    CoverIceFlower5 = 8,
    None = 9,
}
