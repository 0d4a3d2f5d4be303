using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>A centred row of goal items, one per goal, as the display and the goals dialog show them.</summary>
public static class GoalRow
{
    /// <summary>
    /// Makes one item from <paramref name="prefab"/> per goal under <paramref name="parent"/>, filled at
    /// <paramref name="scale"/>, <paramref name="spacing"/> apart and centred; stops with a log line when the
    /// template gives no goal item. The items made are added to <paramref name="into"/> when it is given.
    /// </summary>
    public static void Fill(Template prefab, Transform parent, List<Goal> goals, float scale, float spacing, List<GoalItem> into = null)
    {
        for (var i = 0; i < goals.Count; i++)
        {
            var o = prefab?.Instantiate(parent);
            var item = o?.GetComponent<GoalItem>();
            if (item == null)
            {
                Log.Write("goal item template missing===>" + (prefab?.Path ?? "none"));
                SceneObject.Destroy(o);
                return;
            }
            item.FillGoalItem(goals[i], scale);
            o.Transform.LocalPosition = new Vector3((i - (goals.Count - 1) / 2f) * spacing, 0, 0);
            into?.Add(item);
        }
    }
}
