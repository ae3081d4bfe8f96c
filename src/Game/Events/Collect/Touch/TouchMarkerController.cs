using Marker = App.Api.CollectMst.CollectEvent.Route.Stage.Marker;

namespace App.Events;

/// <summary>
/// The markers of a stage: a random set of the stage's places, never two at one place and never more than the taps the stage still
/// needs, made again once all have been taken.
/// </summary>
public sealed class TouchMarkerController : Node
{
    private List<TouchMarker> touchMarkerList = [];
    private IReadOnlyList<Marker> markerMstList = [];

    /// <summary>Hears every tap on a live marker.</summary>
    public Action<TouchMarker>? OnTouchEvent { get; set; }

    public int NumMarkers => touchMarkerList.Count;

    public IReadOnlyList<TouchMarker> Markers => touchMarkerList;

    /// <summary>Whether the markers take taps.</summary>
    public bool Enabled { get => Interactable; set => Interactable = value; }

    public void CreateMarkers(IReadOnlyList<Marker> markers, int numRequiredTouches)
    {
        markerMstList = markers;
        touchMarkerList = [];
        RestoreMarkers(numRequiredTouches);
    }

    public void RestoreMarkers(int numRequiredTouches)
    {
        foreach (var row in markerMstList.Sample(Math.Min(numRequiredTouches, markerMstList.Count)))
        {
            CreateMarker(row.X, row.Y, row.Rotation);
        }
    }

    public TouchMarker CreateMarker(float x, float y, float rotationDegree)
    {
        var marker = new TouchMarker { OnTouchEvent = NotifyMarkerTouch }.At(Anchor.Center);
        marker.SetPosition(x, y, rotationDegree);
        Add(marker);
        touchMarkerList.Add(marker);
        return marker;
    }

    /// <summary>Forgets a tapped marker, which takes itself away.</summary>
    public void Remove(TouchMarker marker) => touchMarkerList.Remove(marker);

    /// <summary>Takes away so many markers chosen at random.</summary>
    public void Remove(int removeCount, bool cancelEffect)
    {
        foreach (var marker in touchMarkerList.Sample(removeCount))
        {
            marker.DestroySelf(cancelEffect);
            touchMarkerList.Remove(marker);
        }
    }

    public void RemoveAll()
    {
        touchMarkerList.ForEach(marker => marker.DestroySelf(true));
        touchMarkerList.Clear();
    }

    private void NotifyMarkerTouch(TouchMarker marker) => OnTouchEvent?.Invoke(marker);
}
