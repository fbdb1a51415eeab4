namespace Game.story;

/// <summary>
/// What one story's walk owns: the story, its return lines, its dynamic lines, the gates of the next
/// fill and a pending interrupt. <see cref="EventManager.initAndChangeStory"/> replaces it whole, so a
/// field added here is renewed by every switch without anyone listing it. What a switch keeps lives
/// in <see cref="ShownEvent"/>; the city and the turn lists live on the manager itself.
/// </summary>
public sealed class StoryWalk
{
    /// <summary>The state before any story: no dynamic lines yet, gates on.</summary>
    public StoryWalk()
    {
    }

    /// <summary>A new walk of the story at <paramref name="storyIndex"/>: an empty stack and an empty list of lines.</summary>
    public StoryWalk(int storyIndex)
    {
        curStory = storyIndex;
        willShowDynDesc = new List<string>();
    }

    /// <summary>The current story's index in <c>StoryInfoConst.StoryIndexNameMapping</c>.</summary>
    public int curStory;

    /// <summary>Candidate lists to come back to when a step finds nothing.</summary>
    public Stack<List<string>> breakedEventIdStack = new();

    /// <summary>The story's running list of dynamic lines, oldest first; none before the first story.</summary>
    public List<string>? willShowDynDesc;

    // The gates: whether the next filled event may set its title, its description, run its
    // effects, replace the decisions on offer and add its dynamic lines.
    public bool isTtile = true;

    public bool isDesc = true;

    public bool isEffect = true;

    public bool isDecision = true;

    public bool isAddDyc = true;

    /// <summary>Set by a battle turn at full cleanse: the cleanse-end event replaces the next event at the end of the step.</summary>
    public bool isPropInterrupt;
}
