=== story
@outline The cartographer has never made a mistake, except for one village on page twelve that she drew from memory and nobody can find. You have a piece of its signpost.
@route-bonus gem 30

=== outline
[place library dusk; music everyday; cutin map]
marisol angry: There. Little Amity. Church, pond, eleven houses. The Survey says I made it up.
[cutin out]
me: Did you?
marisol angry gesture: I was born in it!
marisol sad: I ride past the spot every year with my nose on the glass. It's a lake. It's just a great smug lake.
Item 3,318 was a finger of painted wood, handed in by an angler. It said LITTLE AM, and pointed wherever you put it.

=== lines
greeting: Marisol. Cartographer. Whatever you think the capital is, it isn't.
greeting: I'm not arguing. I'm being right out loud.
chosen: Good choice. I'd have disputed any other.
normal: That hill is forty feet too tall. / No, the map's fine. The hill is wrong.
normal: Have you seen my pencil, %NAME%? Don't you dare say "ear".
morning: East is that way. You can tell by the enormous clue.
afternoon: Hold this end of the tape. No, you'll have to get off the train.
evening: Long shadows. Best time for seeing the shape of things.
night: Can't map in the dark. I just lie here, knowing where I am.
birthday: Once more round the sun. Five hundred million miles, and you don't look it.
unlock: I've started giving distances from you. / It's a perfectly valid meridian.
close: You can disagree with me. I'd enjoy it.
closer: I know exactly where I am. It's next to you.
close: Hold the other corner. The map won't lie flat without you.
closer: I stopped drawing borders round you. There didn't seem to be any.

=== chapter 1
@title Page Twelve
@preview A village that is on one map and nowhere else.
@line Bring boots. And don't fold that, there's a way.

=== ticket
[place library night; music everyday]
[title Marisol / Page Twelve]
marisol angry: They're reprinting the atlas in spring. Either I prove Little Amity exists, or it comes out, with an apology.
me: Would this help?
She turned the bit of signpost over twice. Then she smelled it.
marisol surprised: That's our green. My uncle did the whole village in it, he'd got a barrel cheap. Where was this?
me: In the Corran Reservoir. On the end of a fishing line.
[music mystery]
marisol sad: I left at twelve, for school. I know they flooded the valley. I'm not stupid. But they'd have gone somewhere.
marisol sad: Sixty people. No forwarding address. You can't lose a whole village, can you? Professionally speaking?

=== ticket
[place viaduct dawn; music mystery]
We crossed the reservoir at dawn. The water was so low and clear that you could see the lanes.
marisol: There's the pond. Under the lake, which is absurd. There's the church step. There's our... that's where our house goes.
me: Where are the walls?
marisol angry: Fallen down, obviously.
me: Then where are the stones?
* Let her work it out. [love 4 2]
  marisol surprised: No rubble. No slates. Not a gatepost. That's not a ruin, that's a floor plan.
* Nobody lost it. They packed it. [love 2 4]
  marisol surprised: That's ridiculous. That's completely... that is exactly what my aunt would do.

=== ticket
[place mailcar dusk; music everyday; sound paper]
kestrel: I can't give out addresses. I can complain, in general terms, about places that order a lot of green paint.
marisol angry: Where?
kestrel smile: It's a shocking climb, up to Greater Amity.
marisol surprised: Greater... I've seen that on the Survey sheets! I thought it was some other, more conceited place!
me: You never went to look?
marisol sad: I'd have had to ask the way. And if it wasn't them, there'd be nowhere left that it might be.

=== ticket
[place halt dusk; music tender; sound steps]
The train takes water for an hour below the ridge. We ran up it. At the top stood a church, a pond, and eleven green doors.
Every stone had a number chalked on it. They had even brought the puddle from outside the forge.
marisol sad: It's the wrong way round. They've put the whole thing back facing south. It's all wrong, it's...
* It's sunnier. [love 4 4]
  marisol laugh: It is! Oh, they always said it was a damp hole!
* You could knock and complain. [love 2 4]
  marisol smile: I could, couldn't I? I'm going to. Hold my pencil.
A door opened before she reached it. "Twenty years," said a voice exactly like hers, "and you've come up the wrong path."

=== ticket
@still still0501
[place deck dawn; music dawn]
They had written every Christmas, it turned out, to a school that had also moved. She argued with all sixty, and cried on most.
marisol smile: Page twelve stands. I'm adding an arrow. "Little Amity: see four miles north, and up."
marisol blush: I've got the whole coast to do next. I need someone on the other end of the tape. Someone who notices what's missing.
marisol angry: And who I like. Obviously. Don't make me draw you a map.
[still still0501; sound chime; particle sparkle]
My ticket had grown a row of tiny figures. She checked them twice. They were the latitude and longitude of where she stood.
