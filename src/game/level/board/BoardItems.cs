using System.Numerics;
using Pellum.Board;
using Pellum.Engine;
using Vasklo;

namespace Pellum.Level;

/// <summary>Finds the items on the board by where their views stand. Between turns the views are the board.</summary>
public static class BoardItems
{
    /// <summary>The item that is shown in a cell, on the layer that the cell names.</summary>
    public static SwitcherItem? At(byte4 cell)
    {
        foreach (var view in EntityViews.ViewFactory.ActiveEntities)
        {
            if (view is SwitcherItem { SceneObject.ActiveSelf: true } item && item.Cell.OnLayer(item.Layer) == cell)
                return item;
        }
        return null;
    }

    /// <summary>The occupant of the cell at a place under the board, and the cover that lies over it.</summary>
    public static SwitcherItem? GetSwitcherItemFromPosition(Vector3 position, out SwitcherItem? topOutput)
    {
        var item = At(position.ToCell());
        topOutput = item is null ? null : At(item.Cell.OnLayer(GridLayers.Top));
        return item;
    }

    /// <summary>The cells that hold an item of certain tags, on any layer.</summary>
    public static CellSet CellsOf(Func<SwitcherTags, bool> wanted)
    {
        CellSet cells = default;
        foreach (var view in EntityViews.ViewFactory.ActiveEntities)
        {
            if (view is SwitcherItem item && wanted(item.BindingTag) && SwitcherUtil.InsideBounds(item.Cell))
                cells[SwitcherUtil.GetIndex(item.Cell)] = true;
        }
        return cells;
    }

    /// <summary>A new list of a tag's items, each with its data.</summary>
    public static List<(SwitcherItem View, TData Data)> WithData<TData>(SwitcherTags tag)
        where TData : SwitcherBaseData =>
        EntityManager.GetEntityTags<SwitcherItem>(tag).ConvertAll(view => (view, (TData)view.Data));

    /// <summary>Takes an item off the board between turns, with no show.</summary>
    public static void Remove(SwitcherItem item)
    {
        item.Release();
        item.SceneObject.SetActive(false);
    }
}
