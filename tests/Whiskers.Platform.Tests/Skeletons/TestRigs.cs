/*
 * Supplies the skeletons the tests run on, both passed through SkeletonJson.Read as a file would
 * be. The tiny rig is fixed text, which tests also edit to provoke errors; the large one is
 * generated as JSON to a requested size.
 */
using Whiskers.Platform.Skeletons;

namespace Whiskers.Platform.Tests.Skeletons;

/// <summary>A two-bone rig: root → arm (at x 100), a body slot on root and a hand slot on arm.</summary>
internal static class TestRigs
{
    /// <summary>
    /// Other tests depend on the exact wording and on what is left out: "hat" starts without an
    /// attachment, "open" has no sprite, and "step" and "ease" have no duration. Filling in such a
    /// gap removes the case it covers.
    /// </summary>
    public const string Tiny = """
    {
      "name": "tiny",
      "bones": [ { "name": "root" },
                 { "name": "arm", "parent": "root", "x": 100, "y": 0 } ],
      "slots": [ { "name": "body", "bone": "root", "attachment": "body" },
                 { "name": "hand", "bone": "arm", "attachment": "open" },
                 { "name": "hat", "bone": "root" } ],
      "skins": { "default": {
          "body": { "body": { "sprite": "tiny/body", "width": 40, "height": 20 } },
          "hand": { "open": { "width": 10, "height": 10 }, "fist": { "width": 8, "height": 8 } },
          "hat": { "cap": { "y": 30, "width": 20, "height": 10 } } } },
      "animations": {
        "wave": { "duration": 1,
                  "bones": { "arm": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 } ] } },
                  "events": [ { "time": 0, "name": "begin" }, { "time": 0.5, "name": "half" } ] },
        "step": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 1, "x": 10, "y": 20 } ] } } },
        "ease": { "bones": { "arm": { "scale": [ { "time": 0, "x": 1, "y": 1, "curve": "inOutSine" }, { "time": 2, "x": 3, "y": 1 } ] } } },
        "grab": { "duration": 1,
                  "slots": { "hand": { "attachment": [ { "time": 0.25, "name": "fist" }, { "time": 0.75, "name": null } ],
                                       "color": [ { "time": 0, "color": "#FF000080" } ] } } }
      }
    }
    """;

    /// <summary>
    /// Parses anew on each call, so tests do not share one SkeletonData.
    /// </summary>
    public static SkeletonData Load() => SkeletonJson.Read(Tiny, "tiny.json");

    /// <summary>A rig of <paramref name="bones"/> bones in a chain and one slot per bone up to <paramref name="slots"/>, with an idle that keys every bone.</summary>
    public static SkeletonData Large(int bones, int slots)
    {
        // Doubled braces in the interpolated strings below come out as single JSON braces.
        var sb = new System.Text.StringBuilder();
        sb.Append("{ \"name\": \"large\", \"bones\": [ { \"name\": \"b0\" }");
        // The parent index (i - 1) / 2 forms a binary tree: b1 and b2 hang on b0, b3 and b4 on b1.
        // A parent's number is lower than its child's, so parents are listed first.
        for (int i = 1; i < bones; i++) sb.Append($", {{ \"name\": \"b{i}\", \"parent\": \"b{(i - 1) / 2}\", \"x\": 10, \"rotation\": 5 }}");
        sb.Append("], \"slots\": [");
        // Slot i sits on bone i, so slots must not exceed bones, or a slot would name a bone that
        // is not in the rig.
        for (int i = 0; i < slots; i++) sb.Append($"{(i > 0 ? "," : "")} {{ \"name\": \"s{i}\", \"bone\": \"b{i}\", \"attachment\": \"a{i}\" }}");
        sb.Append("], \"skins\": { \"default\": {");
        for (int i = 0; i < slots; i++) sb.Append($"{(i > 0 ? "," : "")} \"s{i}\": {{ \"a{i}\": {{ \"width\": 20, \"height\": 20 }} }}");
        sb.Append("} }, \"animations\": { \"idle\": { \"bones\": {");
        // Each bone turns from 0 to 10 and back over two seconds while moving to (5, 5), so
        // rotation and translation both have keys to work through.
        for (int i = 0; i < bones; i++)
            sb.Append($"{(i > 0 ? "," : "")} \"b{i}\": {{ \"rotate\": [ {{ \"time\": 0, \"value\": 0, \"curve\": \"inOutSine\" }}, {{ \"time\": 1, \"value\": 10 }}, {{ \"time\": 2, \"value\": 0 }} ], \"translate\": [ {{ \"time\": 0, \"x\": 0, \"y\": 0 }}, {{ \"time\": 2, \"x\": 5, \"y\": 5 }} ] }}");
        sb.Append("} } } }");
        return SkeletonJson.Read(sb.ToString(), "large.json");
    }
}
