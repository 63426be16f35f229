/// <summary>A hat in the category item model.</summary>
public sealed class HatItem : IItem
{
}
