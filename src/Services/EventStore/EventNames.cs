/*
 * Each Of overload hands the enum member's own name to Snake, so renaming a member changes the
 * text written for new events.
 */
using System.Text;

namespace Coilclash.Services.EventStore;

/// <summary>How the store writes the service's enumerations: lower case, words joined by underscores ("rewarded_video").</summary>
static class EventNames
{
    public static string Of(AnalyticsProgressionStatus status) => Snake(status.ToString());

    public static string Of(AnalyticsAdAction action) => Snake(action.ToString());

    public static string Of(AnalyticsAdType type) => Snake(type.ToString());

    static string Snake(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // The index check avoids a leading underscore; adjacent capitals are split one by one,
            // so "ABTest" becomes "a_b_test".
            if (char.IsUpper(c) && i > 0) text.Append('_');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString();
    }
}
