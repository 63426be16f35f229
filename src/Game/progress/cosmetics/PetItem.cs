/// <summary>A pet in the category item model.</summary>
public sealed class PetItem : IItem
{
}
