using System.Globalization;
using System.Text;
using MechShift.Engine.Core;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// An object's place in the hierarchy as sibling indices from the root ("4/0/2"), which names it even where
/// siblings share a name; the name path rides along so that a replay can tell when the scene has drifted.
/// </summary>
public static class ObjectPath
{
    public static string Of(GameObject go)
    {
        var sb = new StringBuilder();
        Append(sb, go.transform);
        sb.Append(' ').Append(go.Path);
        return sb.ToString();
    }

    /// <summary>The object at the place, when it is still the one of that name path; else null.</summary>
    public static GameObject? Find(EngineWorld world, string path)
    {
        int space = path.IndexOf(' ');
        if (space < 0) return null;
        var indices = path[..space].Split('/');
        Transform? t = null;
        foreach (var part in indices)
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int i)) return null;
            if (t is null)
            {
                if (i >= world.Roots.Count) return null;
                t = world.Roots[i].transform;
            }
            else
            {
                if (i >= t.childCount) return null;
                t = t.GetChild(i);
            }
        }
        return t is not null && t.gameObject.Path == path[(space + 1)..] ? t.gameObject : null;
    }

    private static void Append(StringBuilder sb, Transform t)
    {
        if (t.parent is { } parent)
        {
            Append(sb, parent);
            sb.Append('/');
        }
        sb.Append(t.GetSiblingIndex().ToString(CultureInfo.InvariantCulture));
    }
}
