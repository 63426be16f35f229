/// <summary>A skin in the category item model.</summary>
public sealed class SkinItem : IItem
{
}
