namespace ThreeKeys.Platform.UI;

// Pointer events reach every active, enabled component of the receiving object that implements the
// matching interface. The receiver is the first object, from the element under the pointer up through
// its parents, that has such a component.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData eventData); }

/// <summary>The pointer moved while held; sent to the element it went down on, wherever it is now.</summary>
public interface IDragHandler { void OnDrag(PointerEventData eventData); }

/// <summary>The pointer was lifted; sent to the element it went down on.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData eventData); }

/// <summary>The pointer went down and up on the same element.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData eventData); }
