=== chapter 1
@title Eleven Minutes
@preview A train that is never late, a log that does not add up, and a conductor who would rather you did not count.
@line Do sit down. This will take exactly as long as it takes.
@bonus story_ticket 3
@gift gold 200, gem 5

=== ticket
@still still0101
[place compartment night; music everyday; sound knock]
[title Chapter One / Eleven Minutes]
The knock came at nine. I knew it was nine because the knock had come.
anselm: Your ticket, please. I am obliged to inspect it hourly until it makes up its mind.
[cutin ticket]
He held it to the lamp, front and back, as though a town might have crept on while I was unpacking.
[cutin out]
anselm: Still nowhere. And that suitcase is over the weight. What is in it?
me: Other people's things.
anselm surprised: That is the frankest answer I have ever had.
me: I run the lost property at Carrow. These were never claimed. They were going to be burned.
anselm no>sad: Carrow. The office under the stairs. | You would be the one who answers the enquiry forms.
me: Every one. Have you lost something?
anselm gesture: I am a conductor. I have a pocket for everything.
* That isn't a no. [love 2 4]
  anselm smile: No. It is not, is it? I shall have to be careful of you.
* Then I'll pay the excess on the case. [love 4 2]
  anselm smile: Articles in transit to their owners travel free. Rule 61. I am choosing to be hopeful.
[still still0101; music tender]
He gave the ticket back with both hands. Under the lamp his eyes were the same gold as his watch, and as carefully wound.
anselm: Welcome aboard, %NAME%. Until ten.
It was only after he had gone that I noticed. He had said my name without looking at the card.

=== ticket
[place dining night; music everyday; sound cups]
The only free seat at dinner was opposite the Inspector, who had seven years of logbooks where her plate should be.
inspector: You are a clerk. Add this column. I wish to see whether it happens to somebody else.
I added it. Departures, arrivals, water stops, all in the same small upright hand. I added it again.
me: It's eleven minutes short.
[music mystery]
inspector: On the second night. Every year for six years. And yet the train reaches the sea on the dot.
me: So it loses eleven minutes and then finds them again.
inspector angry: Time is Company property. It is not to be borrowed and put back like a neighbour's ladder.
[sound steps; show inspector anselm]
anselm: Is everything to your satisfaction, Inspector?
inspector: The soup is. Where is this train, Conductor, at ten to midnight on the second night?
anselm: On the rails, madam.
inspector angry: I shall be awake tomorrow to see which ones.
[exit inspector left]
She left with the logbooks. He straightened her fork, then the salt, then the fork again.
anselm sad: You add very quickly.
me: You could have fudged one figure and nobody would ever have known.
anselm angry: I may have things to hide, %NAME%, but I will not write down a wrong time.

=== ticket
[place corridor night; music everyday]
In my trade, when a thing goes missing, you don't ask who took it. You ask who has been too helpful.
pim surprised: Eleven minutes? No! Which? I always hand out hot-water bottles just then, so I wouldn't have seen.
me: Why would people need hot-water bottles just then?
pim blush: ...I have to go and count the spoons.
[place engine night; weather embers]
tobiah laugh: Do I make up time on the second night? I go like a dropped piano. Best hour of my year.
tobiah sad: Never asked him why. He came up here six years ago, white as a plate, and said please. Anselm. Said please.
[place library night; weather none; music mystery]
marisol gesture: Ten to midnight? You'd be here, top of the pass. There's nothing there. It says so on my map.
[cutin map]
marisol: Look under the nothing, though. I had to scrape a name off. Hollin Halt. Closed seven winters ago.
[cutin out; place corridor night; sound watch]
He was waiting outside the library, watch open in his hand.
anselm: You have interviewed my steward, my driver and a cartographer. I feel I am being saved for pudding.
* I'm not going to tell the Inspector. [love 2 4]
  anselm surprised>sad: You ought to. | I find I am shamefully glad that you won't.
* I'd rather hear it from you. [love 4 4]
  anselm blush: Nobody has ever simply asked. They have all been so dreadfully kind instead.
* If it's in order, I can prove it. [love 4 2]
  anselm sad: It is not in order. But I am touched that you would bring your own ink.
anselm: The observation deck, at one. Bring a coat. It is not a warm story.

=== ticket
[place deck night; music sorrow; weather snow]
At one the first snow was coming out of the dark, and he was standing in it without a hat.
anselm: It was my first run as conductor. It was also the last night of Hollin Halt. We were its final train.
anselm: I was so anxious to be perfect. At 11.49 I looked at my watch, and not at the platform, and I blew the whistle.
[place halt night blend; colour sepia; view cinemascope]
anselm off: We were already moving when I saw him. A man, running out of the snow with one arm held up.
anselm off: He was shouting. He ran the whole length of the platform, and off the end, and on along the track.
anselm off: The cord was by my hand. I thought: we shall be late. That is all. That is the entire thought I had.
anselm off: He threw something, and he fell. Then we went round the bend.
[place deck night; colour none; view none]
anselm sad: There was no next train, %NAME%. Not ever. I left a man on a mountain to save four minutes.
me: Did you find out who he was?
anselm: No one was reported missing. No one complained. I have longed for a complaint.
anselm sad: So each year I stop. I hang a lantern on the platform, and I wait until midnight, in case he still wants the train.
me: And nobody comes.
anselm shut: Nobody comes. But the last year's lantern is always gone. I suppose the wind has them.
I have handled a great many lanterns. They weigh six pounds and hang from a closed hook. I kept that to myself, for now.

=== ticket
[place compartment night; music mystery; sound paper]
I didn't sleep. At four I unpacked Shelf Nine on the blanket and read the labels, and at five I rang the bell.
[sound door]
anselm: You rang. Pim is asleep, so you have me. Is it the pillow?
me: Item 4,011. One glove, lady's, grey, left hand. Handed in seven years ago by a track gang.
anselm: I am not sure I see...
me: Found in the thaw. Two hundred yards west of Hollin Halt.
[flash; shake jolt]
anselm surprised close: He threw something.
He sat down on my bunk, which I am certain is against a rule. He held the glove as if it might wake.
me: Feel the third finger. The tip's been sewn shut, and there's something hard inside.
anselm: You never opened it? In seven years?
me: It isn't mine.
anselm smile: No. Do you know, I think that is the most attractive thing I have ever heard anyone say.
anselm blush: Professionally.
* We'll do this properly. Find the owner. [love 4 2]
  anselm smile: With a form, and a signature. Yes. I should like that very much.
* Only professionally? [love 2 4]
  anselm blush: It is five in the morning. I cannot be held to adverbs.
[place deck dawn; music dawn]
The sun came up on the foothills. Somewhere above them was Hollin, and we had until ten to midnight.

=== letter
@title Notice to a passenger
@needs 24
It has come to my attention that you were on the observation deck at one this morning in an inadequate coat.
A better one has been left on your hook. It is Company issue. It is, to be exact, mine.
I have told that story to no one, and had expected to feel worse. I shall inspect your ticket at ten, as usual. I may be early.

=== viewpoint 1
@title The Hourly Inspection
@after 1
@gift gem 10
@line You wish to know what I was thinking? How very irregular.
[place corridor night; music tender; sound watch]
There is no rule that a blank ticket must be inspected hourly. I wish that to be recorded somewhere.
I said it because the door had opened and I needed a sentence, and that was the one that came.
Carrow. The office under the stairs. I had pictured someone older, with a cardigan and a cough.
I had not pictured a person who would steal a whole shelf because it was going to be lonely in the furnace.
pim surprised: Sir? You've been looking at that door for two minutes. Is it the hinge? I've got oil.
anselm off: The hinge is excellent, Pim.
pim smile: Only you've never inspected a ticket hourly before. Shall I put it in the rule book?
anselm off: In pencil.
Fifty-six minutes until ten. I have always known what time it is. I had forgotten that it could be slow.
