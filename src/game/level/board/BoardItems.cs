using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>Finds the items on the board by where their views stand. Between turns the views are the board.</summary>
public static class BoardItems
{
    private static readonly SwitcherTags[] ImmovableCovers =
    [
        SwitcherTags.LockBlocker,
        SwitcherTags.IceBlocker,
        SwitcherTags.ChainLock,
        SwitcherTags.Waffle,
    ];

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

    /// <summary>
    /// The item whose view stands at a place under the board, on the layer that the place's depth names, and the
    /// cover that lies on it among <see cref="GetImmovableTopLayer"/>.
    /// </summary>
    /// <param name="local">Whether the place is under the board, as opposed to in the world.</param>
    public static SwitcherItem? GetSwitcherItemFromPosition(
        Vector3 position,
        out SwitcherItem? topOutput,
        bool local = true
    )
    {
        var covers = GetImmovableTopLayer();
        topOutput = null;
        SwitcherItem? found = null;
        foreach (var view in EntityViews.ViewFactory.ActiveEntities)
        {
            if (
                view is SwitcherItem { SceneObject.ActiveSelf: true } item
                && CheckPosition(local ? item.Transform.LocalPosition : item.Transform.Position, position, checkZ: true)
            )
            {
                found = item;
                break;
            }
        }
        if (found is null)
            return null;

        var under = found.Transform.LocalPosition;
        topOutput = Array.Find(
            covers,
            cover =>
                CheckPosition(cover.Transform.LocalPosition + Vector3.UnitZ, under, checkZ: true)
                || CheckPosition(cover.Transform.LocalPosition - Vector3.UnitZ, under, checkZ: true)
        );
        return found;
    }

    /// <summary>Whether two places round to one cell: in x and y, and in depth too when asked.</summary>
    public static bool CheckPosition(Vector3 piecePos, Vector3 pos, bool checkZ) =>
        MathF.Round(piecePos.X) == MathF.Round(pos.X)
        && MathF.Round(piecePos.Y) == MathF.Round(pos.Y)
        && (!checkZ || MathF.Round(piecePos.Z) == MathF.Round(pos.Z));

    /// <summary>The views of the covers that stay where they are: locks, then ice, chain locks and waffles.</summary>
    public static SwitcherItem[] GetImmovableTopLayer()
    {
        List<SwitcherItem> covers = [];
        foreach (var tag in ImmovableCovers)
        {
            foreach (var view in EntityViews.ViewFactory.FetchActivePool(tag))
            {
                if (view is SwitcherItem item)
                    covers.Add(item);
            }
        }
        return [.. covers];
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
