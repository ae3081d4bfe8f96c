=== story
@outline The steward is ready for flood, fire, mumps and wolves. He has been ready ever since the day he was left on a platform with a label on his coat. You have the label.
@route-bonus gem 30

=== outline
[place corridor dusk; music everyday]
pim smile gesture: Left pocket, plasters and string. Right pocket, a smaller left pocket. Under the hat, an egg.
me: What's the egg for?
pim: I don't know yet. That's what's so worrying.
me: Has anything ever happened that you weren't ready for?
pim sad>smile: Just the once. | Biscuit?
The oldest thing on Shelf Nine had been spared two furnaces. It was a luggage label: "This is Pim. Back in five minutes."

=== lines
greeting: I'm Pim! Whatever it is, I've brought two.
greeting: Your nearest exits are everywhere. Please don't use them.
chosen: Me? I've a speech for this! I never thought I'd need it!
normal: I've plumped your pillow. / And the spare pillow. And the pillow for if the spare's a shock.
normal: Do you need anything, %NAME%? Could you, just a bit?
morning: Good morning! Tea, coffee, or a third thing I've invented?
afternoon: I've nine minutes free. I've made a plan for relaxing.
evening: Beds down, lamps up, wolves none. Lovely.
night: I'm only outside if you want me. I've a little stool.
birthday: Surprise! I've been behind this door since four.
unlock: I came out without my string today. / And I thought, never mind, you'll be there.
close: I've made you your own drawer. It's labelled.
closer: I don't check that you're coming back now. I just know.
close: I've ironed your ticket. It looked tired.
closer: Everything's ready, always. But it's nicer when you're here to see it.

=== chapter 1
@title Back in Five Minutes
@preview Why does a grown man carry an egg under his hat?
@line I've packed for every way this could go.

=== ticket
[place compartment night; music everyday; sound knock]
[title Pim / Back in Five Minutes]
pim smile: Cocoa! And a second cocoa, in case the first one's a disappointment. Oh, you've got your things out. What a nice old...
[music sorrow]
He put down the tray without a sound.
pim sad: That's my wool. It was off my mitten.
pim: I was five. Mum went to get buns, and a train came in, and I thought it was ours. So I got on, to be helpful.
pim: It was this one. It doesn't stop for three days. The crew were ever so nice. I was home by the Sunday.
pim smile: So it's a funny story, really! I tell it at parties. I don't go to many.

=== ticket
[place mailcar night; music mystery]
He showed me his stores. They took up a third of the van: snowshoes, a canoe, six hundred candles, all labelled.
me: Pim, these are all for other people. What's in the locked one?
pim blush: Buns.
pim sad: She never went to get anything again, you see. She never let go of my hand till I was fourteen. I did that to her.
pim: If I'd only had a bun on me, she wouldn't have had to go.
* You were five. [love 4 2]
  pim sad: Five and three quarters. I could do buttons.
* That's a lot to carry, with a canoe. [love 2 4]
  pim smile: It's all right if you bend your knees.

=== ticket
[place compartment dawn; music mystery; sound paper]
Every item has a docket. I had never read this one's; it was from long before my time, and folded very small.
me: "Label came off child in crush. Mother declines to take it. Says keep it here, so there's a record she meant to come back."
pim surprised: Meant to? Of course she meant to!
me: There's more. "Mother states it was her fault for not bringing buns from home."
pim sad: But that's what I... She's got a cupboard, you know. Full of them. I thought she just liked buns.
Twenty-three years, at opposite ends of a railway, two people had been stocking up against the same afternoon.

=== ticket
[place halt dusk; music tension]
At the water stop I asked him to turn out his pockets and sit on the bench. It took a while. The egg came last.
me: I'm going to get buns. I'll be back in five minutes.
pim surprised: But the train goes in seven! I haven't got anything! What do I do?
me: Nothing. That's the whole job.
[music tender; clear]
There was a queue. I have never hated anyone as I hated the man in front, who wanted to discuss a scone.
* Run back. [love 4 4]
  pim laugh: Four minutes fifty! You ran! I stayed, and you came back, and I didn't do anything to make you!
* Walk, so he sees there's no fear. [love 4 2]
  pim smile: Six minutes. And I got to five, and I thought: there'll be a queue. Just like that. Like a person!

=== ticket
@still still0801
[place terminus dawn; music dawn]
His mother meets the train every year, an hour early, with a hamper. He gave her the label and the docket, and I looked at the sea.
pim smile: We've agreed it was the fault of the buns. She's going to try a day trip. I'm giving the canoe to the Scouts.
pim blush: There's something I want to say to you, and I haven't rehearsed it at all. So it's just... you. It's you. That's all I've got.
He took off his hat to say it, and the egg, which he had put back from habit, hatched.
[still still0801; sound chime; particle sparkle]
We tied my ticket to its box with red wool. It had filled itself in by then. It said BACK IN FIVE MINUTES, ALWAYS.
