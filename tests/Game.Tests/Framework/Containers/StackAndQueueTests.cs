/*
 * Checks a stack and a queue that differ from the .NET collections in two ways: reading an empty
 * one logs an error and returns the default instead of throwing, and the stack lists its items
 * from the bottom up, not from the top down.
 */
namespace Sizzle.Game.Tests.Framework.Containers;

public class StackAndQueueTests
{
    [Fact]
    public void The_stack_pops_the_newest_and_lists_bottom_first()
    {
        var stack = new Stack<int>();
        stack.Push(1);
        stack.Push(2);
        stack.Push(3);

        Assert.Equal(3, stack.Pop());
        Assert.Equal([1, 2], stack.ToArray());
        Assert.Equal([1, 2], stack);
        Assert.Equal(2, stack.Peek());
        Assert.Equal(2, stack.Count);
    }

    [Fact]
    public void The_queue_dequeues_the_oldest_and_lists_in_dequeue_order()
    {
        var queue = new Queu<int>();
        queue.Enqueue(1);
        queue.Enqueue(2);
        queue.Enqueue(3);

        Assert.Equal(1, queue.Dequeue());
        Assert.Equal([2, 3], queue.ToArray());
        Assert.Equal(2, queue.Peek());
        Assert.True(queue.Contains(3));
    }

    [Fact]
    public void Reading_an_empty_container_logs_and_gives_the_default()
    {
        using var log = new LogCapture();
        var stack = new Stack<string>();
        var queue = new Queu<int>();

        Assert.Null(stack.Pop());
        Assert.Null(stack.Peek());
        Assert.Equal(0, queue.Peek());
        Assert.Equal(0, queue.Dequeue());

        // Four reads on empty containers, one logged error for each, with Pop and Peek counted
        // alike.
        Assert.Equal(4, log.Errors.Count);
        Assert.Empty(stack);
        Assert.Empty(queue);
    }

    [Fact]
    public void Copying_into_an_array_without_room_throws_and_copies_nothing()
    {
        var stack = new Stack<int>();
        stack.Push(1);
        stack.Push(2);
        var target = new[] { 9, 9, 9 };

        // Two items from index 2 would need a fourth slot, so nothing is written; from index 1
        // they fit exactly and slot 0 keeps its 9.
        Assert.ThrowsAny<ArgumentException>(() => stack.CopyTo(target, 2));
        Assert.Equal([9, 9, 9], target);
        stack.CopyTo(target, 1);
        Assert.Equal([9, 1, 2], target);
    }
}
