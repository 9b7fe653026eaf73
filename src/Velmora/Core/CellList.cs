namespace Velmora;

/// <summary>The pooled cells that a screen has out, with the pool made on first use.</summary>
public sealed class CellList<T>(string templatePath) : IReadOnlyList<T> where T : SObject
{
    private readonly List<T> m_Cells = [];

    public int Count => m_Cells.Count;

    public T this[int index] => m_Cells[index];

    /// <summary>Takes a cell from the pool and shows it under a parent, for the caller to fill.</summary>
    public T Add(Component parent) => Add(parent.Transform);

    /// <inheritdoc cref="Add(Component)"/>
    public T Add(Transform parent)
    {
        PoolManager.Instance.Create<T>(templatePath, 1);
        var cell = PoolManager.Instance.Pop<T>(parent)
            ?? throw new InvalidOperationException($"\"{templatePath}\" makes no {typeof(T).Name}.");
        m_Cells.Add(cell);
        cell.Show();
        return cell;
    }

    /// <summary>Hands every cell back and takes a single new one.</summary>
    public T Replace(Transform parent)
    {
        Clear();
        return Add(parent);
    }

    /// <summary>Disposes one cell, which hands it back.</summary>
    public void Remove(T cell)
    {
        if (m_Cells.Remove(cell)) cell.DisposeObject();
    }

    /// <summary>Disposes every cell, which hands them back.</summary>
    public void Clear() => GameManager.Instance.DisposeObjectList(m_Cells);

    public IEnumerator<T> GetEnumerator() => m_Cells.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
