namespace Kestrow.Systems.Core.Events;

/// <summary>The channel that opens the generic popup: a title, a description and its buttons.</summary>
public sealed class PopupEvent : Event_T3<string, string, List<UIBehaviour_Generic.GenericButton>>
{
}
