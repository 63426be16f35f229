/// <summary>A emoji in the category item model.</summary>
public sealed class EmojiItem : IItem
{
}
